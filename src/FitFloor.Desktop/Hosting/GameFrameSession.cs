using _Game.Autoplay;
using _Game.Hosting;
using _Game.Replay;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Hosting;

/// <summary>The game itself, as the window drives it; with a record path, every frame's input and length is written down.</summary>
public sealed class GameFrameSession : IFrameSession
{
    private readonly GameSession _session;
    private readonly ReplayWriter? _recording;
    private readonly InputRecorder? _recorder;

    public GameFrameSession(GameOptions options, string? recordPath = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (recordPath != null)
        {
            _recording = new ReplayWriter(recordPath, ReplayRunner.HeaderFor(options));
            _recorder = new InputRecorder(_recording, options.Autoplay ? AutoplayBot.ForGame() : null, options.FrameSeconds);
        }
        try
        {
            _session = new GameSession(options, _recorder);
        }
        catch
        {
            _recording?.Dispose();
            throw;
        }
    }

    public World World => _session.World;
    public bool Recording => _recording != null;

    public void Step(float seconds)
    {
        if (_recorder != null) _recorder.FrameSeconds = seconds;
        _session.Step(seconds);
    }

    /// <summary>Ends the recording with the run's summary (a replay checks that it ends the same way).</summary>
    public void EndRecording(RunSummary summary) => _recording?.WriteSummary(summary);

    public void Quit() => _session.Quit();
    public string? SaveProblem => _session.SaveProblem;

    public void Dispose()
    {
        _session.Dispose();
        _recording?.Dispose();
    }
}
