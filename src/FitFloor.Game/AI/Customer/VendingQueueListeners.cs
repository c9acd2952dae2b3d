using System.Buffers;
using System.Runtime.CompilerServices;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Vending;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// The customers listening to one vending job: who hears a drink being finished, a slot being taken and a slot
/// being given back. A couple of hundred customers each adding and removing handlers on the job's own events
/// copied the whole handler list on every change; here each event has one list, and the job sees a single
/// handler per event while anyone listens. Handlers are called in the order they were added, and a removal takes
/// the last matching one, as with the job's events; each firing reaches exactly those listening when it began.
/// </summary>
public sealed class VendingQueueListeners
{
    private static readonly ConditionalWeakTable<IVendingMachineJob, VendingQueueListeners> ByJob = new();

    private readonly IVendingMachineJob _job;
    private readonly List<Listener> _interaction = new();
    private readonly List<Listener> _queue = new();
    private readonly List<Listener> _queueLeft = new();
    private readonly EventHandler _onInteraction;
    private readonly EventHandler _onQueue;
    private readonly Action<int> _onQueueLeft;

    private VendingQueueListeners(IVendingMachineJob job)
    {
        _job = job;
        _onInteraction = (sender, args) => Call(_interaction, sender, args, 0);
        _onQueue = (sender, args) => Call(_queue, sender, args, 0);
        _onQueueLeft = slot => Call(_queueLeft, _job, EventArgs.Empty, slot);
    }

    /// <summary>What a customer can be told.</summary>
    public enum Handler
    {
        /// <summary>A drink was finished: <see cref="BaseCustomer.GoForwardInLineOfVendingMachine"/>.</summary>
        GoForwardInLine,
        /// <summary>A drink was finished: <see cref="BaseCustomer.DecreaseQueueCountAndSetNewTargetQueue"/>.</summary>
        DecreaseQueueCount,
        /// <summary>A slot was taken: <see cref="BaseCustomer.SetNewTargetQueue"/>.</summary>
        NewTargetQueue,
        /// <summary>A slot was given back (only on jobs with <see cref="IVendingQueueSlots"/>).</summary>
        QueueLeft,
    }

    /// <summary>The listeners of <paramref name="job"/>, made on first use.</summary>
    public static VendingQueueListeners Of(IVendingMachineJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        return ByJob.GetValue(job, static j => new VendingQueueListeners(j));
    }

    /// <summary>Handlers added for <paramref name="handler"/> and not yet removed.</summary>
    public int Count(Handler handler) => Count(ListOf(handler), handler);

    public void Add(BaseCustomer customer, Handler handler)
    {
        ArgumentNullException.ThrowIfNull(customer);
        var list = ListOf(handler);
        if (list.Count == 0) Subscribe(list, true);
        list.Add(new Listener(customer, handler));
    }

    /// <summary>Removes the last handler of this kind that <paramref name="customer"/> added; nothing when it has none.</summary>
    public void Remove(BaseCustomer customer, Handler handler)
    {
        var list = ListOf(handler);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i].Customer, customer) || list[i].Handler != handler) continue;
            list.RemoveAt(i);
            if (list.Count == 0) Subscribe(list, false);
            return;
        }
    }

    private List<Listener> ListOf(Handler handler) => handler switch
    {
        Handler.GoForwardInLine or Handler.DecreaseQueueCount => _interaction,
        Handler.NewTargetQueue => _queue,
        Handler.QueueLeft => _queueLeft,
        _ => throw new ArgumentOutOfRangeException(nameof(handler), handler, "Not a vending queue handler."),
    };

    private static int Count(List<Listener> list, Handler handler)
    {
        int n = 0;
        foreach (var listener in list)
            if (listener.Handler == handler) n++;
        return n;
    }

    private void Subscribe(List<Listener> list, bool on)
    {
        if (ReferenceEquals(list, _interaction))
        {
            if (on) _job.OnInteraction += _onInteraction;
            else _job.OnInteraction -= _onInteraction;
        }
        else if (ReferenceEquals(list, _queue))
        {
            if (on) _job.OnQueue += _onQueue;
            else _job.OnQueue -= _onQueue;
        }
        else if (_job is IVendingQueueSlots slots)
        {
            if (on) slots.OnQueueLeft += _onQueueLeft;
            else slots.OnQueueLeft -= _onQueueLeft;
        }
    }

    private static void Call(List<Listener> list, object? sender, EventArgs args, int slot)
    {
        int count = list.Count;
        if (count == 0) return;
        // Handlers may add or remove listeners; this firing goes to those listening when it began.
        var snapshot = ArrayPool<Listener>.Shared.Rent(count);
        try
        {
            list.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                var (customer, handler) = snapshot[i];
                switch (handler)
                {
                    case Handler.GoForwardInLine: customer.GoForwardInLineOfVendingMachine(sender, args); break;
                    case Handler.DecreaseQueueCount: customer.DecreaseQueueCountAndSetNewTargetQueue(sender, args); break;
                    case Handler.NewTargetQueue: customer.SetNewTargetQueue(sender, args); break;
                    case Handler.QueueLeft: customer.OnQueueLeft(slot); break;
                }
            }
        }
        finally
        {
            ArrayPool<Listener>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private readonly record struct Listener(BaseCustomer Customer, Handler Handler);
}
