using _Game.Hosting;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Hosting;

/// <summary>The game itself, as the window drives it.</summary>
public sealed class GameFrameSession(GameOptions options) : IFrameSession
{
    private readonly GameSession _session = new(options);

    public World World => _session.World;
    public void Step(float seconds) => _session.Step(seconds);
    public void Quit() => _session.Quit();
    public string? SaveProblem => _session.SaveProblem;
    public void Dispose() => _session.Dispose();
}
