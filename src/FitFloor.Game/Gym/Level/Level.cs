using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Level;

namespace _Game.Scripts.Levels;

/// <summary>
/// The gym: the one level the level manager instantiates. Its template builds the world's
/// <see cref="LevelContent"/>: the authored gym layout unless the session chose other content.
/// </summary>
public sealed class Level : LevelMono
{
    public const string TemplateName = "Level";

    /// <summary>The level template: a root object with the <see cref="Level"/> component and the gym below it.</summary>
    public static SceneTemplate CreateTemplate() => new(TemplateName, static root =>
    {
        root.AddComponent<Level>();
        LevelContent.Of(root.World).Build(root);
    });

    public override void Initialize() { }
}
