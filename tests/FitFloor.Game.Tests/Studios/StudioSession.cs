using FitFloor.Engine.Scene;
using FitFloor.Testing;
using FitFloor.Game.Tests.Popups;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Lessons;
using _Game.Scripts.Studios;
using _TalvexCore.Scripts.Managers;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Studios;

/// <summary>
/// A game session whose save has bought the lines up to a studio and the studio itself, with money to spend;
/// the character can be put on the studio's pad and the menu's buttons tapped.
/// </summary>
internal sealed class StudioSession : IDisposable
{
    // The line each studio stands on, and so the expansions bought before it.
    private static readonly Dictionary<LessonType, int> Lines = new()
    {
        [LessonType.Yoga] = 2, [LessonType.Pilates] = 3, [LessonType.Spinner] = 4, [LessonType.Dance] = 5, [LessonType.PoleLesson] = 6,
    };

    private readonly GameSession _session;

    public StudioSession(LessonType lesson, int money, GameScope? scope = null, string remoteConfig = "", bool unlocked = false)
    {
        Scope = scope ?? new GameScope();
        OwnsScope = scope == null;
        Lesson = lesson;
        int line = Lines[lesson];
        if (!File.Exists(Scope.SavePath))
        {
            var bought = GameScope.BoughtExpansions(line - 1).TrimEnd(']')
                + $",{{\"ID\":\"PZ_Line_{line}_{lesson}Studio_01\",\"OldID\":\"\",\"IsPurchased\":true,\"CurrentSpentMoney\":1,\"IsAvailable\":true}}]";
            var ads = unlocked ? $",\"allLessonSaveData\":[{{\"id\":\"{lesson}\",\"adsPlayedCount\":{LessonCatalogue.Of(lesson).LessonList[0].unlockAdCount}}}]" : "";
            Scope.WriteSave($"{{\"totalScore\":{money},\"expandLevel\":{line - 1},{bought}{ads}}}");
        }
        if (remoteConfig.Length > 0) Scope.WriteRemoteConfig(remoteConfig);
        _session = Scope.StartSession(Scope.Options);
        World = _session.World;
        Studio = Array.Find(World.FindObjectsOfType<DefaultStudio>(includeInactive: true), s => s.lessonCatalogData!.GetLesson(lesson) != null)!;
        Player = World.FindObjectOfType<GamePlayer>()!;
        Money = World.FindObjectOfType<ScoreManager>()!;
        GameScope.StepSeconds(World, 0.5f);
    }

    public GameScope Scope { get; }
    private bool OwnsScope { get; }
    public LessonType Lesson { get; }
    public World World { get; }
    public DefaultStudio Studio { get; }
    public GamePlayer Player { get; }
    public ScoreManager Money { get; }
    public GameStats Stats => _session.Stats;

    public LessonPopupMenuBase? Menu => PopupManager.Instance?.ShownPopup as LessonPopupMenuBase;

    public LessonCard Card => Menu!.SpawnedLessonCardsList.Single(c => c.SceneObject.ActiveSelf);

    /// <summary>The character stands on the pad until the lesson menu is open and done opening.</summary>
    public LessonCard StandOnPad()
    {
        Player.Transform.Position = Studio.Transform.Position;
        Assert.True(World.StepUntil(() => Menu is { IsOpen: true, IsLoading: false }, 4f), "The lesson menu did not open.");
        return Card;
    }

    /// <summary>A recording ad service in place of the game's own ads manager, so a test decides how each ad ends.</summary>
    public FakeRewardedAds AddAds()
    {
        RemoveAds();
        return World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
    }

    /// <summary>Takes the game's ads manager away: no ads service in the scene.</summary>
    public void RemoveAds() => World.FindObjectOfType<_Game.Scripts.Monetization.AdsManager>()?.SceneObject.SetActive(false);

    public void Tap(FitFloor.Engine.Ui.UiButton button)
    {
        var at = button.SceneObject.GetComponent<FitFloor.Engine.Ui.UiRect>()!.ScreenRect.Center;
        World.Input.SetPointer(at, held: false, tappedSinceLastFrame: true);
        World.StepFrames(1);
        World.Input.SetPointer(at, held: false);
        World.StepFrames(1);
    }

    public void Dispose()
    {
        _session.Dispose();
        if (OwnsScope) Scope.Dispose();
    }
}
