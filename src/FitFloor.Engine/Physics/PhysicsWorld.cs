namespace FitFloor.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, triggers and queries.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene.World world) => World = world;

    internal Scene.World World { get; }

    /// <summary>One physics step: integrate bodies, resolve solid contacts, report trigger and collision changes.</summary>
    internal void Step(float dt) { _ = dt; }

    internal void Clear() { }
}
