using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Gym;

/// <summary>
/// The built gym: the layout it was built from and the scene objects made for it, so the pieces that plug into
/// the gym (zones, machines, spawners, the tutorial) and the tests find them by name instead of by search.
/// Line roots are in line order; every line but the first starts inactive and opens when its expansion is bought.
/// When it wakes it hands the job registry the points the registry keeps for the scene: where customers leave
/// and where workers load in front of the racks.
/// </summary>
public sealed class GymSite : Behaviour
{
    private readonly Dictionary<string, SceneObject> _anchors = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _lineRoots = new();
    private readonly Dictionary<int, SceneObject> _barriers = new();

    public GymLayout Layout { get; internal set; } = GymLayouts.Default;

    /// <summary>Where customers walk to and are removed.</summary>
    public Transform? ExitPoint { get; internal set; }

    /// <summary>The workers' loading points in front of the racks, in order (the first is never handed out).</summary>
    public List<Transform> WorkerLoadingPoints { get; } = new();

    public IReadOnlyList<SceneObject> LineRoots => _lineRoots;

    /// <summary>The root of line <paramref name="number"/> (1 for the first).</summary>
    public SceneObject LineRoot(int number) =>
        number >= 1 && number <= _lineRoots.Count
            ? _lineRoots[number - 1]
            : throw new ArgumentOutOfRangeException(nameof(number), number, $"The gym has lines 1 to {_lineRoots.Count}.");

    /// <summary>The barrier in front of line <paramref name="number"/>, which its expansion removes; none for line 1.</summary>
    public SceneObject? Barrier(int number) => _barriers.GetValueOrDefault(number);

    /// <summary>Every named placement: purchase ids ("PZ_Line_1_Mat_01") and the names in <see cref="GymAnchors"/>.</summary>
    public IReadOnlyDictionary<string, SceneObject> Anchors => _anchors;

    public SceneObject Anchor(string name) =>
        _anchors.TryGetValue(name, out var anchor) ? anchor : throw new KeyNotFoundException($"The gym has no placement called \"{name}\".");

    public bool TryGetAnchor(string name, out SceneObject anchor) => _anchors.TryGetValue(name, out anchor!);

    protected override void Awake()
    {
        var jobs = Singleton.Get<GymJobManager>();
        if (jobs == null) return;
        jobs.exitTransform = ExitPoint;
        jobs.stuffRackInteractionTransforms.Clear();
        jobs.stuffRackInteractionTransforms.AddRange(WorkerLoadingPoints);
    }

    internal void AddLine(SceneObject root) => _lineRoots.Add(root);

    internal void AddBarrier(int line, SceneObject barrier) => _barriers[line] = barrier;

    internal SceneObject AddAnchor(string name, SceneObject anchor)
    {
        if (!_anchors.TryAdd(name, anchor)) throw new InvalidOperationException($"Two gym placements are called \"{name}\".");
        return anchor;
    }
}
