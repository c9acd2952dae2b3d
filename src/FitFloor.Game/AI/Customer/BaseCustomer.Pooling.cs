using FitFloor.Engine.Scene.Pooling;
using _Game.Scripts.AI.Customer.Looks;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// Coming back from the pool: a customer that left the gym waits, inactive, until the spawner takes it again, and
/// is then put back as it was built, so that <see cref="ConstructCustomer"/> finds it as good as new. It keeps its
/// body and looks, props and state machine (with its transition table), and forgets every job, queue, walk and
/// prop of its last visit.
/// </summary>
public abstract partial class BaseCustomer : IPoolListener
{
    void IPoolListener.OnReturnedToPool()
    {
        // Normally the customer has left already; given back any other way it frees what it holds first.
        Release();
        ResetForNextVisit();
    }

    void IPoolListener.OnTakenFromPool()
    {
        // A new person draws its looks from the game's random source; the pooled one keeps the body it was built
        // with, but the draw is still made, so every later draw comes out as it would.
        CustomerTemplates.SkipStyleDraws(customerType, World.Random);
        ResetForNextVisit();
        _removed = false;
        _constructed = false;
    }

    private void ResetForNextVisit()
    {
        CloseJobObject();
        foreach (var d in dumbbells) d.SetActive(false);
        kettleBell?.SetActive(false);
        pilatesBall?.SetActive(false);
        waterBottle?.SetActive(false);
        orangeJuiceBottle?.SetActive(false);
        _openedObject = null;
        _openedObjectAnimator = null;
        TakeOffSwimSuit();
        waterEffect?.Stop();
        clothChangeEffect?.Stop();
        if (agent != null) agent.Enabled = false;

        StartAI = false;
        JobCount = 0;
        pathIndex = 0;
        StopHandMove();
        _exercising = false;
        _watchedState = null;
        _watchedStateSince = 0f;
        CurrentJob = null;
        OldJob = null;
        CurrentCustomerIdleJob = null;
        VendingMachineJob = null;
        TargetQueuePosition = default;
        LocalQueueCount = 0;
        InVendingMachineQueue = false;
        GoingToQueue = false;
        InteractedWithVendingMachine = false;
        CanInteractWithVendingMachine = false;
        RequestJobComplete = false;
        RequestIdleComplete = false;
        IdleDone = false;
        OverrideWorkTime = false;
        WorkTime = 0f;

        _bottleInHand = null;
        _holdsQueueSlot = false;
        _listensForQueueLeavers = false;
        _drinkStarted = false;
        _queueProgressAt = 0f;
        _barListeners = null;
        VendingMachine = null;

        // Back in the state a new machine starts in; no state's enter or exit does anything on the way there.
        if (Transitions != null && !ReferenceEquals(StateMachine.CurrentState, Transitions.DefaultState))
            StateMachine.SetState(Transitions.DefaultState);
    }
}
