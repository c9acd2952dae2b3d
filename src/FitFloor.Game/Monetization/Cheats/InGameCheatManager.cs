using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Monetization.Cheats;

/// <summary>
/// Development mode's money cheat: a small canvas with three buttons that add money (not saved until the next
/// save point), shown exactly while development mode is on. Without <see cref="InGameCheatData.enableTesting"/> it
/// removes itself and its canvas, and development mode is never switched on.
/// </summary>
public sealed class InGameCheatManager : Behaviour
{
    public InGameCheatData cheatData = new();
    public SceneObject? inGameCheatCanvas;
    public UiButton? increaseMoneyLowButton;
    public UiButton? increaseMoneyMediumButton;
    public UiButton? increaseMoneyHighButton;
    /// <summary>Development mode on from the start, whatever the remote flag says (the host's explicit setting).</summary>
    public bool forceDevelopmentMode;

    private Action? _onModeChanged;

    protected override void Awake()
    {
        inGameCheatCanvas?.SetActive(false);
        if (!cheatData.enableTesting) return;
        if (increaseMoneyLowButton != null) increaseMoneyLowButton.OnClick += () => AddMoney(cheatData.lowMoneyValue);
        if (increaseMoneyMediumButton != null) increaseMoneyMediumButton.OnClick += () => AddMoney(cheatData.mediumMoneyValue);
        if (increaseMoneyHighButton != null) increaseMoneyHighButton.OnClick += () => AddMoney(cheatData.highMoneyValue);
    }

    protected override void Start()
    {
        if (!cheatData.enableTesting)
        {
            if (inGameCheatCanvas != null) Destroy(inGameCheatCanvas);
            Destroy(SceneObject);
            return;
        }
        _onModeChanged = ShowCanvasWhileDeveloping;
        DefaultValueKeys.OnDevelopmentModeChanged += _onModeChanged;
        var remote = PublisherExtension.GetRemoteBool(RemoteKeys.EnableDevelopmentMode, DefaultValueKeys.EnableDevelopmentMode);
        DefaultValueKeys.ChangeDevelopmentMode(remote || forceDevelopmentMode);
    }

    protected override void OnDestroy()
    {
        if (_onModeChanged != null) DefaultValueKeys.OnDevelopmentModeChanged -= _onModeChanged;
    }

    private void ShowCanvasWhileDeveloping() => inGameCheatCanvas?.SetActive(DefaultValueKeys.IsDevelopment);

    private static void AddMoney(int amount) => Singleton.Get<ScoreManager>()?.IncreaseScore(amount, saveAfterSet: false);
}
