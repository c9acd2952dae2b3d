using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;

namespace FitFloor.Engine.Tests.Physics;

/// <summary>Builds small physics scenes and steps them at the game's frame rate.</summary>
internal static class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public static void Run(this World world, float seconds) => world.StepSeconds(seconds);

    public static SceneObject Box(this World world, string name, Vector3 position, Vector3 size, bool trigger = false, float yawDegrees = 0f)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return obj;
    }

    /// <summary>A character: capsule 0.5 wide and 1.8 tall standing on its origin, a body without gravity unless asked.</summary>
    public static SceneObject Character(this World world, string name, Vector3 position, bool gravity = false, bool kinematic = false)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        obj.AddComponent<RigidBody>(b => { b.UseGravity = gravity; b.IsKinematic = kinematic; });
        return obj;
    }
}

/// <summary>Sets a body's ground velocity every physics step, keeping its fall speed, the way the player's movement does.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 GroundVelocity;

    protected internal override void FixedUpdate()
    {
        var body = GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(GroundVelocity.X, body.Velocity.Y, GroundVelocity.Z);
    }
}

/// <summary>Writes every contact callback it hears into a shared log as "kind:owner&lt;-other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"enter:{Name}<-{other.Name}");
    protected internal override void OnTriggerStay(Collider other) => Lines.Add($"stay:{Name}<-{other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"exit:{Name}<-{other.Name}");
    protected internal override void OnCollisionEnter(Collision collision) => Lines.Add($"hit:{Name}<-{collision.Collider.Name}");
    protected internal override void OnCollisionExit(Collision collision) => Lines.Add($"unhit:{Name}<-{collision.Collider.Name}");
}
