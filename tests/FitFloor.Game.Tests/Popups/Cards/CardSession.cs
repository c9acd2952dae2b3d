using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.Managers;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Popups.Upgrade;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Popups.Cards;

/// <summary>A whole game session with money in hand, where the popups' buttons are pressed through the pointer as a finger would.</summary>
internal sealed class CardSession : IDisposable
{
    private readonly GameScope _scope = new();

    /// <param name="remoteConfig">Remote flag values (a JSON object) in place before the game starts.</param>
    /// <param name="extraUpgrades">Upgrades added to the registry before anything shows it.</param>
    public CardSession(int money, string? remoteConfig = null, params UpgradeBase[] extraUpgrades)
    {
        if (remoteConfig != null) _scope.WriteRemoteConfig(remoteConfig);
        Session = _scope.StartSession();
        Session.Step();
        if (extraUpgrades.Length > 0)
        {
            Registry.allUpgradesList.AddRange(extraUpgrades);
            Registry.LoadAllUpgrades(Record.allUpgradeSaveDataList);
        }
        SetMoney(money);
    }

    public GameScope Scope => _scope;
    public GameSession Session { get; private set; }
    public World World => Session.World;
    public GameManager GameManager => World.FindObjectOfType<GameManager>()!;
    public ActiveSaveData Record => GameManager.ActiveSaveData;
    public UpgradeManager Registry => World.FindObjectOfType<UpgradeManager>()!;
    public PopupManager Popups => World.FindObjectOfType<PopupManager>()!;
    public int Money => GameManager.ScoreManager!.GameScore;

    /// <summary>Quits the game the normal way and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Session.Quit();
        Session = _scope.StartSession();
        Session.Step();
    }

    /// <summary>Puts a recording ad service in place of the game's own ads manager, so a test decides how each ad ends.</summary>
    public FakeRewardedAds UseFakeAds()
    {
        World.FindObjectOfType<_Game.Scripts.Monetization.AdsManager>()?.SceneObject.SetActive(false);
        return World.CreateObject("Ads").AddComponent<FakeRewardedAds>();
    }

    public void SetMoney(int money) => GameManager.ScoreManager!.SetScoreWithEvent(money);

    /// <summary>Puts an upgrade at <paramref name="level"/> as a save would have it.</summary>
    public void SetLevel(string key, int level)
    {
        var upgrade = Registry.GetUpgrade(key)!;
        upgrade.SetUpgradeLevel(level);
        upgrade.CalculateCost();
        Record.SetUpgrade(new UpgradeSaveData(key, level, increasePurchaseCount: false));
    }

    public UpgradePopupMenuBase OpenMenu()
    {
        var menu = (UpgradePopupMenuBase)Popups.OpenUpgradePopup();
        StepSeconds(1f);
        return menu;
    }

    /// <summary>Shows the menu's page of <paramref name="type"/> by tapping its tab.</summary>
    public void ShowPage(UpgradePopupMenuBase menu, UpgradeType type) =>
        Tap(menu.tabGroup!.tabButtonList.OfType<_Game.Scripts.Tabs.UpgradeTabButton>().Single(t => t.upgradeType == type).Button!);

    public UpgradeCard Card(UpgradePopupMenuBase menu, string key) => menu.CardFor(key) ?? throw new InvalidOperationException("No card for " + key);

    /// <summary>A press and release at the button's centre, a frame apart.</summary>
    public void Tap(UiButton button)
    {
        var at = button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        World.Input.SetPointer(at, held: true);
        Session.Step();
        World.Input.SetPointer(at, held: false);
        Session.Step();
        World.Input.SetPointer(new Vector2(-1, -1), held: false);
        Session.Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Session.Step();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>The texts showing under <paramref name="root"/>.</summary>
    public static List<string> VisibleTexts(Behaviour root) =>
        root.SceneObject.GetComponentsInChildren<UiText>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Text).ToList();

    public void Dispose() => _scope.Dispose();
}
