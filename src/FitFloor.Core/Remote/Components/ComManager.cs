using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Reports how long each foreground period lasted to the studio's play-time endpoint (only while the remote flag
/// "v1_1_enable_com_manager" is on). Where to send and the credential come from the play-time settings, never from
/// the scene, so the key is not part of any build.
/// </summary>
public sealed class ComManager : Behaviour
{
    /// <summary>Where and as whom to report; read from the environment and the settings file when left unset.</summary>
    public PlayTimeSettings? Settings { get; set; }

    /// <summary>The reporter doing the work; made from <see cref="Settings"/> on creation when left unset.</summary>
    public PlayTimeReporter? Reporter { get; set; }

    /// <summary>The report as it stands.</summary>
    public SendData? SendData => Reporter?.SendData;

    /// <summary>The request sent at the last focus loss (completed when nothing was sent). Never faults.</summary>
    public Task LastReport { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        Reporter ??= new PlayTimeReporter(Settings ?? PlayTimeSettings.Load());
        Reporter.Created();
    }

    protected override void Start() => Reporter?.Started();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (Reporter != null) LastReport = Reporter.FocusChanged(hasFocus);
    }
}
