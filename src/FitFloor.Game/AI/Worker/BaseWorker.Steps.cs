using FitFloor.Engine.Routines;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;

namespace _Game.Scripts.AI.Worker;

/// <summary>
/// The worker's timed steps, written out as steps of their own and started again in a <see cref="RoutineSlot"/>
/// each, so waiting, loading and unloading start routines without allocating: the wait at its spot, one bag a
/// second at the rack, one bag every half second at the machine. Each runs exactly as the iterator it stands for
/// would, yield for yield; starting one stops the one before it in its slot, as the worker always did.
/// </summary>
public partial class BaseWorker
{
    private readonly RoutineSlot _waitSlot;
    private readonly RoutineSlot _loadSlot;
    private readonly RoutineSlot _unloadSlot;
    private readonly WaitSteps _wait;
    private readonly LoadSteps _load;
    private readonly UnloadSteps _unload;

    // Sets the wait complete once its delay is over.
    private sealed class WaitSteps(BaseWorker w) : RoutineSteps
    {
        public WaitSteps Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            if (State == 0)
            {
                Current = w._waitDelay;
                State = 1;
                return true;
            }
            if (State != 1) return false;
            State = 2;
            w.WaitCompleted = true;
            return false;
        }
    }

    // Takes a bag after each delay until the hands are full.
    private sealed class LoadSteps(BaseWorker w) : RoutineSteps
    {
        public LoadSteps Begin()
        {
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            if (State == 1) w.TakeBag();
            else if (State != 0) return false;
            if (w.CurrentCarryCount < w.MaxCarryCount)
            {
                Current = w._loadDelay;
                State = 1;
                return true;
            }
            State = 2;
            return false;
        }
    }

    // Hands over a bag after each delay until the machine has what it needs, someone else restocked it, or the hands are empty.
    private sealed class UnloadSteps(BaseWorker w) : RoutineSteps
    {
        private IWorkerJob? _job;
        private DefaultMachine? _machine;
        private int _needed;
        private int _given;

        public UnloadSteps Begin(IWorkerJob job)
        {
            _job = job;
            Rewind();
            return this;
        }

        public override bool MoveNext()
        {
            var job = _job!;
            if (State == 0)
            {
                _machine = job.Machine;
                _needed = _machine.TargetStuffCount - _machine.SpendStuffCount;
                _given = 0;
            }
            else if (State == 1) _given++;
            else return false;
            var machine = _machine!;
            if (_given < _needed && w.CurrentCarryCount > 0 && job.JobState == JobState.Empty)
            {
                job.FireOnInteraction();
                w.PutBagAway();
                // A stocked machine starts its count over, so its being stocked is the sign that it has all it needs.
                if (!machine.IsStocked && machine.SpendStuffCount != machine.TargetStuffCount)
                {
                    Current = w._unloadDelay;
                    State = 1;
                    return true;
                }
            }
            State = 2;
            _job = null;
            _machine = null;
            w.InteractionCompleted = true;
            return false;
        }
    }
}
