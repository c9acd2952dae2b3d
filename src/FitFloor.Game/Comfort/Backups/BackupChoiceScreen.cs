using FitFloor.Engine;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Save;

namespace _Game.Comfort.Backups;

/// <summary>
/// The answer to a damaged save. Restoring loads the game, which keeps the damaged file aside and resumes from the
/// backup; starting fresh first moves the backups folder aside as well, so the game keeps the damaged file aside
/// and starts anew. Either way every file stays on the disk.
/// </summary>
public sealed class BackupChoiceScreen : Behaviour
{
    public BackupOffer? offer;
    public string nextScene = "";
    public UiText? body;

    private bool _answered;

    public void Restore()
    {
        if (_answered) return;
        _answered = true;
        Log.Info($"Restoring the backup '{offer?.Path}' in place of the damaged save.");
        World.LoadScene(nextScene);
    }

    public void StartFresh()
    {
        if (_answered) return;
        try
        {
            var aside = new SaveBackups(DataFolder.PersistentDataPath).SetAside();
            Log.Info($"Starting fresh in place of the damaged save; the backups were kept as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The backups could not be moved aside ({e.Message}); the game does not start fresh.");
            if (body != null) body.Text = BackupChoiceScene.FreshRefused + e.Message;
            return;
        }
        _answered = true;
        World.LoadScene(nextScene);
    }
}
