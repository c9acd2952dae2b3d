using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Customers;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Vending;
using _Game.Scripts.Machines.Vending;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Vending;

/// <summary>
/// A vending bar in a <see cref="CustomerScene"/>: the counter point, a seven-point queue running towards the exit,
/// the serving patch with its <see cref="VendingMachine"/>, a two-bundle tray, the cashier and its placeholder, and
/// the character (built as the game builds it) standing away until a test walks it in. Customers come from spinner
/// jobs of their own that take half a second.
/// </summary>
internal sealed class VendingBar
{
    public static readonly Vector3 Counter = new(-4f, 0f, 1f);
    public static readonly Vector3 ServePatch = new(-6f, 0f, 3f);
    public static readonly Vector3 TrayAt = new(-6f, 0f, -2f);
    public static readonly Vector3 Away = new(20f, 0f, 20f);

    private int _jobs;

    public VendingBar(CustomerScene scene, int traySlots = 2, bool cashierBought = false)
    {
        Scene = scene;
        Cashier = scene.World.CreateObject("Cashier Status").AddComponent<FakeCashier>(c => c.IsCashierBought = cashierBought);
        Queue = Enumerable.Range(0, 7).Select(i => scene.Point(new Vector3(-4f, 0f, -i * 0.8f), $"Queue {i}")).ToList();
        var service = scene.Point(Counter, "Service Point", yaw: -90f);
        Tray = VitaminBarTrayBuilder.Build(scene.World, null, TrayAt, traySlots);
        Tray.SceneObject.SetActive(false);
        var cashierSpot = scene.World.CreateObject("Cashier Spot");
        cashierSpot.Transform.Position = new Vector3(-5.5f, 0f, 1f);
        CashierFigure = VendingStationLooks.Cashier(cashierSpot);
        Placeholder = VendingStationLooks.Placeholder(cashierSpot);
        var zone = VendingStationLooks.ServeZone(scene.World.CreateObject("Bar").Transform, "Serve Zone", ServePatch, 0f);
        Machine = zone.AddComponent<VendingMachine>(m =>
        {
            m.targetTransform = service;
            m.interactionTransform = service;
            m.queueTransforms = Queue;
            m.moneyHolder = Tray;
            m.cashierWorker = CashierFigure;
            m.holoParticle = Placeholder;
        });
        Player = PlayerBuilder.Build(scene.World, Away);
        scene.Step();
    }

    public CustomerScene Scene { get; }
    public FakeCashier Cashier { get; }
    public List<Transform> Queue { get; }
    public VitaminBarMoneyHolder Tray { get; }
    public SceneObject CashierFigure { get; }
    public SceneObject Placeholder { get; }
    public VendingMachine Machine { get; }
    public GamePlayer Player { get; }
    public VendingMachineGymJob Job => Machine.Job!;

    /// <summary>A customer that finishes a half-second machine job nearby and then heads for the bar.</summary>
    public BaseCustomer Customer(float patience = BaseCustomer.DefaultVendingPatienceSeconds)
    {
        int n = _jobs++;
        var job = Scene.Job((t, i) => new CustomerSpinnerJob(t, i, JobType.Spinner), new Vector3(3f + 1.5f * (n % 4), 0f, 2f + 1.5f * (n / 4)));
        var customer = Scene.Customer(job, at: new Vector3(3f + 1.5f * (n % 4), 0f, 1f + 1.5f * (n / 4)), overrideWorkTime: true, workTime: 0.5f);
        customer.vendingPatienceSeconds = patience;
        return customer;
    }

    public void Serve() => WalkTo(ServePatch);

    public void WalkAway() => WalkTo(Away);

    public void WalkTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Scene.Step(2);
    }

    /// <summary>Steps until <paramref name="customers"/> all hold a slot and stand still at it (or at the counter).</summary>
    public bool StepUntilLinedUp(IReadOnlyList<BaseCustomer> customers, float maxSeconds = 30f) =>
        Scene.StepUntil(() => customers.All(c => c.HoldsQueueSlot && IsSettled(c)), maxSeconds);

    /// <summary>At its slot's point, or waiting at the counter.</summary>
    public bool IsSettled(BaseCustomer c)
    {
        var t = c.Transitions!;
        if (c.StateMachine.CurrentState == t.InteractWithVendingMachineState) return true;
        return c.StateMachine.CurrentState == t.WaitInQueueState && c.LocalQueueCount > 0
               && Vector3.Distance(c.Transform.Position, Queue[c.LocalQueueCount].Position) < 0.1f;
    }

    /// <summary>The customers that hold a slot, ordered by it.</summary>
    public List<BaseCustomer> Line(IEnumerable<BaseCustomer> customers) =>
        customers.Where(c => c.HoldsQueueSlot).OrderBy(c => c.LocalQueueCount).ToList();
}
