namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// Level start, fail and success events for games built on the framework that report them; a game subclasses
/// it when it needs them.
/// </summary>
public abstract class TalvexGameBaseEvents
{
    public event EventHandler<LevelStartedEventArgs>? OnLevelStarted;
    public event EventHandler<LevelFailEventArgs>? OnLevelFail;
    public event EventHandler<LevelSuccessEventArgs>? OnLevelSuccess;

    public void FireOnLevelStarted(object? sender, LevelStartedEventArgs e) => OnLevelStarted?.Invoke(sender, e);

    public void FireOnLevelFail(object? sender, LevelFailEventArgs e) => OnLevelFail?.Invoke(sender, e);

    public void FireOnLevelSuccess(object? sender, LevelSuccessEventArgs e) => OnLevelSuccess?.Invoke(sender, e);
}
