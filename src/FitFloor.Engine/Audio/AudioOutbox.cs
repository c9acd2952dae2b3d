using System.Runtime.CompilerServices;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Audio;

/// <summary>The queue of sound requests of one world; headless runs let it fill and drop, the desktop plays it.</summary>
public sealed class AudioOutbox
{
    private const int MaxQueued = 256;
    private const int MaxHistory = 512;
    private static readonly ConditionalWeakTable<World, AudioOutbox> Outboxes = new();
    // Both made at their full size: a headless run fills them late (the first busy minute), and then they stay full.
    private readonly Queue<AudioRequest> _queue = new(MaxQueued);

    public static AudioOutbox For(World world) => Outboxes.GetValue(world, static _ => new AudioOutbox());

    /// <summary>Every clip name ever requested, most recent last (tests read it).</summary>
    public List<string> History { get; } = new(MaxHistory);

    public void Post(AudioRequest request)
    {
        if (_queue.Count >= MaxQueued) _queue.Dequeue();
        _queue.Enqueue(request);
        if (request.Kind is AudioRequestKind.Play or AudioRequestKind.OneShot)
        {
            if (History.Count >= MaxHistory) History.RemoveAt(0);
            History.Add(request.Clip);
        }
    }

    public bool TryTake(out AudioRequest request) => _queue.TryDequeue(out request);
}
