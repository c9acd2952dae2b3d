using FitFloor.Engine.Scene;
using _Game.Scripts.Gym;
using _TalvexCore.Scripts.Save;

namespace _Game.Scenarios;

/// <summary>
/// A load test: the full gym with a yard of extra permanent machines in a deepened forecourt, more spawn points and
/// customers coming ten times a second, so that about 200 customers at once do the real visit (walk in, exercise,
/// pay, maybe queue for a drink, walk out) while the bot collects the money. Not a way to play.
/// </summary>
public static class CrowdScenario
{
    public const string Name = "crowd";

    /// <summary>Seconds between customers (the expansions' own interval is 0.2 s at the shortest).</summary>
    public const float SpawnSeconds = 0.1f;

    /// <summary>How far the forecourt reaches in front of the entrance, room for the yard.</summary>
    public const float ForecourtDepth = GymLayouts.CrowdForecourtDepth;

    /// <summary>The gym of the full-gym scenario, in its save.</summary>
    public static ActiveSaveData CreateSave(ScenarioContent content) => FullGymScenario.CreateSave(content);

    /// <summary>The authored gym with the deeper forecourt, and the yard in it.</summary>
    public static GymLayout Layout => GymLayouts.Crowd;

    /// <summary>What the level builds under its root in this scenario.</summary>
    public static void BuildLevel(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var site = GymBuilder.Build(root, Layout);
        CrowdYardBuilder.Build(site);
    }
}
