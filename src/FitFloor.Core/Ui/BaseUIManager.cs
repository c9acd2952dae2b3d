using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.UI;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// The fixed screen interface around the level: money and level texts, the in-game, win and fail panels, the
/// settings and haptic buttons, next and restart buttons and the screen fader. Button clicks become plain events
/// that the UI binder connects to the game manager.
/// </summary>
public abstract class BaseUIManager : Behaviour, IInitializable
{
    public const string FaderMissing = "Fader not found! From UIManager!";
    public const string SettingsMissing = "Settings doesn't in the ui and inspector";

    public UiText? levelNumberText;
    public UiText? gameScoreText;
    public UiText? levelScoreText;
    public SceneObject? InGameUI;
    public SceneObject? winPanel;
    public SceneObject? gameOverPanel;
    public SceneObject? tutorialObj;
    /// <summary>The object that carries the <see cref="UI.Fader"/>.</summary>
    public SceneObject? fader;
    public SceneObject? settings;
    public UiButton? nextLevelButton;
    public UiButton? restartButton;
    public UiButton? settingsButton;
    public UiButton? hapticButton;
    /// <summary>Shown on the haptic button while vibration is off, so the state does not rest on its grey tint alone.</summary>
    public SceneObject? hapticOffMark;

    private Fader? _faderScript;

    public event EventHandler? OnNextButtonClicked;
    public event EventHandler? OnRestartButtonClicked;
    public event EventHandler? OnWinCase;
    public event EventHandler? OnFailCase;
    /// <summary>Another window (the settings) opened over the game.</summary>
    public event EventHandler? OnAnotherUI;
    public event EventHandler? OnHapticButtonClicked;
    public event EventHandler? OnLevelStarted;

    /// <summary>The fader found at initialization.</summary>
    public Fader Fader => _faderScript ?? throw new InvalidOperationException(FaderMissing);

    public UiButton? HapticButton => hapticButton;

    public virtual void Initialize()
    {
        _faderScript = fader?.GetComponent<Fader>() ?? throw new InvalidOperationException(FaderMissing);

        Require(nextLevelButton, nameof(nextLevelButton)).OnClick += () => OnNextButtonClicked?.Invoke(this, EventArgs.Empty);
        Require(restartButton, nameof(restartButton)).OnClick += () => OnRestartButtonClicked?.Invoke(this, EventArgs.Empty);
        if (settingsButton != null) settingsButton.OnClick += OpenSettings;
        if (hapticButton != null) hapticButton.OnClick += () => OnHapticButtonClicked?.Invoke(this, EventArgs.Empty);
    }

    public void ShowInGameUI()
    {
        InGameUI?.SetActive(true);
        winPanel?.SetActive(false);
        gameOverPanel?.SetActive(false);
    }

    public void HideInGameUI() => InGameUI?.SetActive(false);

    public void ShowWinCase()
    {
        OnWinCase?.Invoke(this, EventArgs.Empty);
        InGameUI?.SetActive(false);
        winPanel?.SetActive(true);
        gameOverPanel?.SetActive(false);
    }

    /// <summary>Shows the fail panel over the game; the in-game panel stays.</summary>
    public void ShowFailCase()
    {
        OnFailCase?.Invoke(this, EventArgs.Empty);
        gameOverPanel?.SetActive(true);
        winPanel?.SetActive(false);
    }

    public void SetTutorialStatus(bool status) => tutorialObj?.SetActive(status);

    public void SetLevelText(string text)
    {
        if (levelNumberText != null) levelNumberText.Text = text;
    }

    /// <summary>Sets both money texts.</summary>
    public virtual void SetAllScores(string score)
    {
        SetGameScoreText(score);
        SetLevelScoreText(score);
    }

    /// <summary>Sets both money texts from the amount itself, formatting lazily (coins change it many times a frame).</summary>
    public virtual void SetAllScores(int money)
    {
        gameScoreText?.SetNumber(money);
        levelScoreText?.SetNumber(money);
    }

    public virtual void SetGameScoreText(string score)
    {
        if (gameScoreText != null) gameScoreText.Text = score;
    }

    public virtual void SetLevelScoreText(string score)
    {
        if (levelScoreText != null) levelScoreText.Text = score;
    }

    /// <summary>Tints the haptic button grey while vibration is off, white while it is on, and shows its off mark to match.</summary>
    public void SetHapticButtonTint(bool hapticDisabled)
    {
        if (hapticButton?.TargetGraphic is { } graphic)
            graphic.Color = hapticDisabled ? Color.Grey : Color.White;
        hapticOffMark?.SetActive(hapticDisabled);
    }

    protected void FireOnLevelStarted() => OnLevelStarted?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// The keyboard's way to the settings window (Esc): closes it through its own exit button when it is open,
    /// otherwise opens it as the gear button would, while the in-game screen shows that button.
    /// </summary>
    public void ToggleSettings()
    {
        if (settings == null) return;
        if (settings.ActiveSelf)
        {
            var window = settings.GetComponent<SettingsManager>();
            if (window != null) window.ExitButtonClicked();
            else settings.SetActive(false);
            return;
        }
        if (settingsButton != null && settingsButton.IsInteractableNow) OpenSettings();
    }

    private void OpenSettings()
    {
#pragma warning disable CA2208 // The field name is the parameter the message is about.
        if (settings == null) throw new ArgumentNullException(nameof(settings), SettingsMissing);
#pragma warning restore CA2208
        OnAnotherUI?.Invoke(this, EventArgs.Empty);
        settings.SetActive(true);
    }

    private static UiButton Require(UiButton? button, string name) =>
        button ?? throw new InvalidOperationException($"The UI manager's {name} is not set.");
}
