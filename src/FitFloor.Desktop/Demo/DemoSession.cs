using FitFloor.Desktop.Hosting;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Demo;

/// <summary>The demo scene as a window session (no game, no save).</summary>
public sealed class DemoSession : IFrameSession
{
    public World World { get; } = DemoScene.CreateWorld();
    public void Step(float seconds) => World.Step(seconds);
    public void Quit() => World.NotifyQuit();
    public void Dispose() => Quit();
}
