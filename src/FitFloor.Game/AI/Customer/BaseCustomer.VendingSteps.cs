using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Routines;
using _Game.Hosting;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// The customer's timed steps at the vending bar, written out as steps of its own that are started again for every
/// visit in a <see cref="RoutineSlot"/> each, so a crowd at the bar starts routines without allocating: the step
/// forward in the queue, the patience in it, the turn to the counter and the drink. Each runs exactly as the
/// iterator it stands for would, yield for yield.
/// </summary>
public abstract partial class BaseCustomer
{
    // Made with the customer (see the constructor), so even a customer's first visit to the bar allocates nothing.
    private readonly RoutineSlot _stepForwardSlot;
    private readonly RoutineSlot _queuePatienceSlot;
    private readonly RoutineSlot _turnToCounterSlot;
    private readonly RoutineSlot _drinkSlot;
    private readonly StepForwardSteps _stepForward;
    private readonly QueuePatienceSteps _queuePatience;
    private readonly TurnToCounterSteps _turnToCounter;
    private readonly DrinkSteps _drink;

    private void StartStepForward(Vector3 slot) => StartRoutine(_stepForwardSlot, _stepForward.Begin(slot));

    private void StartQueuePatience() => StartRoutine(_queuePatienceSlot, _queuePatience.Begin());

    // Nothing stops the turn and the drink when the next one starts: should one still run, the next runs beside it
    // as a routine of its own, as before.
    private void StartTurnToCounter(Quaternion facing)
    {
        if (_turnToCounterSlot.IsRunning) StartRoutine(new TurnToCounterSteps(this).Begin(facing));
        else StartRoutine(_turnToCounterSlot, _turnToCounter.Begin(facing));
    }

    private void StartDrink(IVendingMachineJob job)
    {
        if (_drinkSlot.IsRunning) StartRoutine(new DrinkSteps(this).Begin(job));
        else StartRoutine(_drinkSlot, _drink.Begin(job));
    }

    // Walks to the slot, then stands there, idle.
    private sealed class StepForwardSteps(BaseCustomer c) : RoutineSteps
    {
        private Vector3 _slot;
        private Vector3 _destination;

        public StepForwardSteps Begin(Vector3 slot)
        {
            _slot = slot;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            if (State == 0)
            {
                _destination = c.WalkWithAgent(_slot, CustomerAnimatorNames.Walk);
                State = 1;
            }
            else if (State != 1) return false;
            if (c.InVendingMachineQueue && Vector3.Distance(c.Transform.Position, _destination) > 0.1f)
            {
                Current = null;
                return true;
            }
            State = 2;
            c.StopAgent();
            c.animator?.SetTrigger(CustomerAnimatorNames.Idle);
            return false;
        }
    }

    // Leaves the line once it has not moved for the patience time (and no drink is under way).
    private sealed class QueuePatienceSteps(BaseCustomer c) : RoutineSteps
    {
        public QueuePatienceSteps Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            if (State != 0) return false;
            if (c._holdsQueueSlot && !c._drinkStarted)
            {
                if (c.Time.GameTime - c._queueProgressAt >= c.vendingPatienceSeconds)
                {
                    State = 1;
                    c.LeaveWithoutDrink();
                    return false;
                }
                Current = null;
                return true;
            }
            State = 1;
            return false;
        }
    }

    // Turns towards the counter a physics step at a time.
    private sealed class TurnToCounterSteps(BaseCustomer c) : RoutineSteps
    {
        private Quaternion _facing;
        private Quaternion _rotation;

        public TurnToCounterSteps Begin(Quaternion facing)
        {
            _facing = facing;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            if (State == 0)
            {
                _rotation = c.Transform.Rotation;
                State = 1;
            }
            else if (State != 1) return false;
            if (_rotation != _facing)
            {
                _rotation = Quat.RotateTowards(_rotation, _facing, TurnDegreesPerSecond * c.World.Time.FixedDeltaTime);
                c.Transform.Rotation = _rotation;
                Current = c._physicsStep;
                return true;
            }
            State = 2;
            return false;
        }
    }

    // Waits to be served (the character or the cashier at the counter, and room for the money), drinks, and pays.
    private sealed class DrinkSteps(BaseCustomer c) : RoutineSteps
    {
        private IVendingMachineJob? _job;

        public DrinkSteps Begin(IVendingMachineJob job)
        {
            _job = job;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var job = _job!;
            switch (State)
            {
                case 0:
                    c.animator?.SetTrigger(CustomerAnimatorNames.Idle);
                    job.JobState = JobState.Working;
                    State = 1;
                    goto case 1;
                case 1:
                    if ((!job.HasPlayer && !job.HasWorker) || job.HasFullMoney)
                    {
                        Current = null;
                        return true;
                    }
                    c._drinkStarted = true;
                    c.StopRoutine(c._queuePatienceSlot);
                    State = 2;
                    if (job.HasPlayer)
                    {
                        Singleton.Get<AudioManager>()?.PlaySfxAudio(AudioClipHelper.SfxVitaminBarOrangeJuice, false);
                        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
                        Current = c._servedByCharacter;
                    }
                    else
                    {
                        Current = c._servedByCashier;
                    }
                    return true;
                case 2:
                    c._bottleInHand = c.VendingMachine is { IsOrangeJuiceActive: true } ? c.orangeJuiceBottle : c.waterBottle;
                    c._bottleInHand?.SetActive(true);
                    c.animator?.SetTrigger(CustomerAnimatorNames.Drink);
                    Current = c._drinking;
                    State = 3;
                    return true;
                case 3:
                    State = 4;
                    _job = null;
                    c.HideBottle();
                    c.InteractedWithVendingMachine = true;
                    c._holdsQueueSlot = false;
                    c.ListenForQueueLeavers(false);
                    job.QueueCount = Math.Max(0, job.QueueCount - 1);
                    GameStats.Of(c.World).DrinkServed();
                    try
                    {
                        job.FireOnInteraction();
                    }
                    finally
                    {
                        job.JobState = JobState.Empty;
                    }
                    return false;
                default:
                    return false;
            }
        }
    }
}
