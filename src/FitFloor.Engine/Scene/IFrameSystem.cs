namespace FitFloor.Engine.Scene;

/// <summary>
/// A piece of the engine that the world runs every frame (or every fixed step) in its <see cref="Phase"/>. The
/// world creates its systems when it is built and keeps them in one ordered list; see <see cref="World"/>.
/// </summary>
internal interface IFrameSystem
{
    FramePhase Phase { get; }

    /// <summary>Runs the system once; <paramref name="deltaSeconds"/> is the frame's game time, or the fixed step in the fixed phase.</summary>
    void Run(float deltaSeconds);
}
