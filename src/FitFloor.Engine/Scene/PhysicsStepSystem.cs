using FitFloor.Engine.Physics;

namespace FitFloor.Engine.Scene;

/// <summary>The physics simulation as a frame system: one simulation step per fixed step.</summary>
internal sealed class PhysicsStepSystem(PhysicsWorld physics) : IFrameSystem
{
    public FramePhase Phase => FramePhase.Fixed;

    public void Run(float deltaSeconds) => physics.Step(deltaSeconds);
}
