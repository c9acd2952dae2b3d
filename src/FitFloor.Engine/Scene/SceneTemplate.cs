namespace FitFloor.Engine.Scene;

/// <summary>
/// A template ("prefab"): a named recipe that builds a scene object with its children and components.
/// Instantiating it runs the recipe and then places the result.
/// </summary>
public sealed class SceneTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
