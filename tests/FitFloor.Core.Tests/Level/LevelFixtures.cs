/*
 * Builds a level manager whose templates stamp their number on the level they make, so a test can
 * read from the live level which list entry was loaded. LevelScene fills the manager's lists while
 * adding the component, then subscribes to the load events and logs them as text in the order they
 * are raised.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Level;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Level;

public sealed class TestLevelManager : BaseLevelManager;

/// <summary>A level root that remembers which template built it.</summary>
public sealed class TestLevel : LevelMono
{
    public int TemplateNumber { get; set; }
}

/// <summary>A level manager over numbered templates, and a log of its load events.</summary>
internal sealed class LevelScene
{
    public LevelScene(World world, int levels, int randomLevels = 0)
    {
        World = world;
        Manager = world.CreateObject("LevelManager").AddComponent<TestLevelManager>(m =>
        {
            for (var i = 0; i < levels; i++) m.levelList.Add(Template(i));
            // Random templates count from 100, so entry 2 of the random list reads 102 and is not
            // mistaken for ordinary level 2.
            for (var i = 0; i < randomLevels; i++) m.randomLevelList.Add(Template(100 + i));
        });
        // Counted inside the event, so the number shows what could still be found at that moment.
        Manager.OnBeforeLevelLoad += (_, _) => Events.Add($"before:{LiveLevels().Length}");
        Manager.OnAfterLevelLoad += (_, e) => Events.Add($"after:{((TestLevel)e.CurrentLevelMono).TemplateNumber}");
    }

    public World World { get; }
    public TestLevelManager Manager { get; }
    public List<string> Events { get; } = new();

    public int CurrentTemplate => ((TestLevel)Manager.CurrentLevel!).TemplateNumber;

    public TestLevel[] LiveLevels() => World.FindObjectsOfType<TestLevel>();

    private static SceneTemplate Template(int number) =>
        new($"Level {number}", root => root.AddComponent<TestLevel>(l => l.TemplateNumber = number));
}
