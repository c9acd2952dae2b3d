using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;

namespace _Game.Comfort.Options;

/// <summary>
/// The comfort options of a run as the player changes them on the settings screen: each change is written to
/// "comfort.json" at once and handed to the features that follow it.
/// </summary>
public sealed class ComfortSettings
{
    public ComfortSettings(ComfortOptions options) => Options = options;

    public ComfortOptions Options { get; private set; }

    public event Action<ComfortOptions>? Changed;

    /// <summary>The run's settings, registered by the comfort builder; null in scenes built without it.</summary>
    public static ComfortSettings? Of(World world) => WorldServices.Of(world).Find<ComfortSettings>();

    public void Change(Func<ComfortOptions, ComfortOptions> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var next = change(Options);
        if (next == Options) return;
        Options = next;
        next.Save(DataFolder.PersistentDataPath);
        Changed?.Invoke(next);
    }
}
