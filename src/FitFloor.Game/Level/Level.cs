using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Level;

namespace _Game.Scripts.Levels;

/// <summary>
/// The gym: the one level the level manager instantiates. Its template builds the floor and then whatever the gym
/// content plugs into <see cref="Content"/>.
/// </summary>
public sealed class Level : LevelMono
{
    public const string TemplateName = "Level";

    /// <summary>
    /// Builds the gym under the level's root object. By default the bare first floor; the gym's content replaces it
    /// with the full layout (and may call <see cref="FirstGymFloor.Build"/> for the shell).
    /// </summary>
    public static Action<SceneObject> Content { get; set; } = FirstGymFloor.Build;

    /// <summary>The level template: a root object with the <see cref="Level"/> component and the gym below it.</summary>
    public static SceneTemplate CreateTemplate() => new(TemplateName, static root =>
    {
        root.AddComponent<Level>();
        Content(root);
    });

    public override void Initialize() { }
}
