using FitFloor.Engine.Scene;
using _Game.Scripts.Gym;
using _TalvexCore.Scripts.Level;

namespace _Game.Scripts.Levels;

/// <summary>
/// The gym: the one level the level manager instantiates. Its template builds whatever <see cref="Content"/>
/// holds: the authored gym layout by default.
/// </summary>
public sealed class Level : LevelMono
{
    public const string TemplateName = "Level";

    /// <summary>Builds the gym under the level's root object: <see cref="GymBuilder.Build(SceneObject)"/> unless a test swaps it.</summary>
    public static Action<SceneObject> Content { get; set; } = GymBuilder.Build;

    /// <summary>The level template: a root object with the <see cref="Level"/> component and the gym below it.</summary>
    public static SceneTemplate CreateTemplate() => new(TemplateName, static root =>
    {
        root.AddComponent<Level>();
        Content(root);
    });

    public override void Initialize() { }
}
