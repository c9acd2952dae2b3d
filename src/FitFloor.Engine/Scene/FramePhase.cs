namespace FitFloor.Engine.Scene;

/// <summary>Where in <see cref="World.Step"/> a frame system runs.</summary>
internal enum FramePhase
{
    /// <summary>Once per frame, after input arrived and new behaviours registered, before starts and updates.</summary>
    Early,

    /// <summary>In every fixed step, after the fixed updates and before the step routines.</summary>
    Fixed,

    /// <summary>Once per frame, after updates, frame routines and delayed calls, before late updates.</summary>
    AfterUpdates,
}
