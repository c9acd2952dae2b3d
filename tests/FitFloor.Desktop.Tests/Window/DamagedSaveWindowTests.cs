/*
 * Runs the program twice over one folder that holds a damaged save and a good backup. The windowed
 * run gets no answer to its question and must leave the save alone; the headless run cannot ask,
 * so it sets the save aside and resumes from the backup. The windowed run has to come first,
 * because the headless one moves the damaged file away.
 */
namespace FitFloor.Desktop.Tests.Window;

public sealed class DamagedSaveWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("ff-damaged-");

    public void Dispose() => _dir.Delete(recursive: true);

    private string[] KeptAside() => Directory.GetFiles(_dir.FullName, "SaveFile2.talvex.broken-*");

    [DisplayFact]
    public void The_window_asks_before_it_touches_a_damaged_save_while_headless_takes_the_backup_with_a_warning()
    {
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "backups"));
        File.WriteAllText(Path.Combine(_dir.FullName, "backups", "SaveFile2-000001.talvex"), "{\"totalScore\":400}");
        // Cut off after the comma, so it cannot be parsed, unlike the complete backup above.
        File.WriteAllText(Path.Combine(_dir.FullName, "SaveFile2.talvex"), "{\"totalScore\":12,");

        var png = Path.Combine(_dir.FullName, "card.png");
        var (code, output) = DesktopProcess.Run("--frames", "10", "--screenshot", png, "--data-dir", _dir.FullName);
        Assert.True(code == 0, output);
        Assert.True(File.Exists(png), output);
        Assert.Empty(KeptAside()); // unanswered: the damaged file is still where it was
        Assert.DoesNotContain("resuming from the backup", output, StringComparison.Ordinal);

        (code, output) = DesktopProcess.Run("--headless", "--seconds", "1", "--data-dir", _dir.FullName);
        Assert.True(code == 0, output);
        Assert.Contains("resuming from the backup", output, StringComparison.Ordinal);
        Assert.Single(KeptAside());
    }
}
