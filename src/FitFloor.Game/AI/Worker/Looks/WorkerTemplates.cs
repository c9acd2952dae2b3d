using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _Game.Scripts.Characters;

namespace _Game.Scripts.AI.Worker.Looks;

/// <summary>
/// The worker template: a person in the gym's staff uniform (green shirt and cap) built with
/// <see cref="HumanoidBuilder"/>, a navigation agent, a stack root in the arms where the worker's supply boxes sit as the
/// character's stack does (the worker makes one box per unit it can carry, hidden until carried), and the worker component wired to them.
/// </summary>
public static class WorkerTemplates
{
    public const float TurnSpeed = 540f;
    public const float Acceleration = 10f;

    /// <summary>A plain supply box on the worker's arms: it looks like the character's stuff but is no collectable.</summary>
    public static SceneTemplate Bag { get; } = new("Worker Bag", CarryPieceLooks.AddSupplyBox);

    public static SceneTemplate Worker { get; } = new("Worker", Build);

    private static void Build(SceneObject root)
    {
        var gender = root.World.Random.Next(2) == 0 ? HumanoidGender.Male : HumanoidGender.Female;
        var rig = HumanoidBuilder.Build(root, HumanoidStyle.Worker(gender));
        var agent = root.AddComponent<NavAgent>(a =>
        {
            a.AngularSpeed = TurnSpeed;
            a.Acceleration = Acceleration;
        });
        var stack = root.World.CreateObject("Bag Stack", rig.CarryRoot).Transform;
        root.AddComponent<BaseWorker>(w =>
        {
            w.animator = rig.Animator;
            w.agent = agent;
            w.bagRoot = stack;
            w.bagOffset = CarryPieceLooks.StuffStackOffset;
            w.bagTemplate = Bag;
        });
    }
}
