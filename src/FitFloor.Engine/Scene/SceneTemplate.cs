namespace FitFloor.Engine.Scene;

/// <summary>
/// A template ("prefab"): a named recipe that builds a scene object with its children and components.
/// Instantiating it runs the recipe and then places the result.
/// </summary>
/// <param name="name">The name of the objects it builds.</param>
/// <param name="build">Makes the objects and components.</param>
/// <param name="finish">
/// Runs after the build when the object is put in the world, before anything it made wakes: for an instance built
/// ahead (<see cref="World.Prepare"/>), at the moment it is put in. It may draw random numbers and read the game,
/// which the build of a template built ahead must not.
/// </param>
public sealed class SceneTemplate(string name, Action<SceneObject> build, Action<SceneObject>? finish = null)
{
    public string Name { get; } = name;

    /// <summary>Steps the last preparation of this template recorded: the next one's list is made that long at once.</summary>
    internal int PreparedStepCount { get; set; }

    internal void Build(SceneObject root) => build(root);

    internal void Finish(SceneObject root) => finish?.Invoke(root);

    public override string ToString() => Name;
}
