using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Hosting;

/// <summary>What the window drives each frame: the game session, or the renderer's demo scene.</summary>
public interface IFrameSession : IDisposable
{
    World World { get; }
    /// <summary>Advances one frame of <paramref name="seconds"/>.</summary>
    void Step(float seconds);
    /// <summary>The app is closing (saves); safe to call more than once.</summary>
    void Quit();
    /// <summary>Why the last save failed (after <see cref="Quit"/>: the quit path's); null when saving works or nothing saves.</summary>
    string? SaveProblem => null;
}
