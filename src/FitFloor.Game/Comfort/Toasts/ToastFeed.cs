using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Options;
using _Game.Hosting;
using _Game.Scripts.Emoji;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Toasts;

/// <summary>
/// Calm toasts down the right side of the screen, below the top buttons and the goal hint and well clear of the bottom, where the
/// joystick lives. A toast of a kind already on show joins it (its count goes up, its time starts again) instead
/// of stacking; at most <see cref="Slots"/> are on show, each for <see cref="ShowSeconds"/>, and the last
/// <see cref="HistoryLength"/> are kept for the history list. Each kind has its own icon, so colour is never the only cue.
/// </summary>
public sealed class ToastFeed : Behaviour
{
    public const int Slots = 3;
    public const float ShowSeconds = 5f;
    /// <summary>A <see cref="ToastKind.Notice"/> stays longer: it may be the only sign that something went wrong.</summary>
    public const float NoticeSeconds = 15f;
    public const int HistoryLength = 8;
    private const float FadeSeconds = 0.6f;

    private const int MaxLinesKept = 64;

    private readonly List<ToastEntry> _history = new();
    private readonly Dictionary<(string Text, int Count), string> _lines = new();
    private readonly Slot[] _slots = new Slot[Slots];

    public ComfortOptions Options { get; set; } = new();

    /// <summary>The latest toasts, newest first.</summary>
    public IReadOnlyList<ToastEntry> History => _history;

    /// <summary>The toasts on show, top first.</summary>
    public IEnumerable<ToastEntry> Showing => _slots.Where(s => s.Entry != null && s.Left > 0).Select(s => s.Entry!);

    public static ToastFeed Build(World world, ComfortOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Over the emoji badges, which float over the gym and would otherwise hide a toast's words.
        var canvas = Canvas(world, "Toasts", EmojiManagerBuilder.EmojiSortOrder + 4);
        var feed = canvas.AddComponent<ToastFeed>(f => f.Options = options);
        for (int i = 0; i < Slots; i++)
        {
            var pill = Panel(canvas, "Toast " + i, TopRight, new Vector2(380, 50), new Vector2(-20, 150 + i * 60), UiPalette.Pill, 25f).SceneObject;
            var group = pill.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
            var icon = Icon(pill, "Icon", "coin", MiddleLeft, new Vector2(32, 32), new Vector2(12, 0), UiPalette.Coin);
            var text = Text(pill, "Text", "", MiddleLeft, new Vector2(316, 44), new Vector2(54, 0), 19f, UiPalette.Ink, TextAlign.Left);
            pill.SetActive(false);
            feed._slots[i] = new Slot { Root = pill, Group = group, Icon = icon, Text = text };
        }
        return feed;
    }

    public static bool IsOn(ComfortOptions options, ToastKind kind)
    {
        ArgumentNullException.ThrowIfNull(options);
        return kind switch
        {
            ToastKind.ZoneAffordable => options.ToastZoneAffordable,
            ToastKind.MachineBlocked => options.ToastMachineBlocked,
            ToastKind.WorkerHired => options.ToastWorkerHired,
            ToastKind.ExpansionReady => options.ToastExpansionReady,
            _ => true,
        };
    }

    /// <summary>Shows <paramref name="text"/>, or joins the toast of the same kind on show; nothing when the kind is off.</summary>
    public void Post(ToastKind kind, string text)
    {
        if (!IsOn(Options, kind)) return;
        var now = World.Time.GameTimeAsDouble;
        var slot = ShowingOf(kind);
        ToastEntry entry;
        if (slot != null)
        {
            entry = slot.Entry! with { Text = text, Count = slot.Entry!.Count + 1, At = now };
            _history.Remove(slot.Entry!);
        }
        else
        {
            slot = FreeOrOldest();
            entry = new ToastEntry(kind, text, 1, now);
        }
        _history.Insert(0, entry);
        if (_history.Count > HistoryLength) _history.RemoveAt(_history.Count - 1);
        slot.Show(entry, LineOf(entry), kind == ToastKind.Notice ? NoticeSeconds : ShowSeconds);
    }

    private Slot? ShowingOf(ToastKind kind)
    {
        foreach (var slot in _slots)
            if (slot.Left > 0 && slot.Entry?.Kind == kind) return slot;
        return null;
    }

    // A free slot, or else the one closest to its end.
    private Slot FreeOrOldest()
    {
        var oldest = _slots[0];
        foreach (var slot in _slots)
        {
            if (slot.Left <= 0) return slot;
            if (slot.Left < oldest.Left) oldest = slot;
        }
        return oldest;
    }

    // A toast joined by others of its kind counts up "x2", "x3"… anew each time it shows: each line is made once.
    private string LineOf(ToastEntry entry)
    {
        if (entry.Count <= 1) return entry.Text;
        if (_lines.TryGetValue((entry.Text, entry.Count), out var line)) return line;
        line = entry.Line;
        if (_lines.Count >= MaxLinesKept) _lines.Clear();
        _lines[(entry.Text, entry.Count)] = line;
        return line;
    }

    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        foreach (var slot in _slots)
        {
            if (slot.Left <= 0) continue;
            slot.Left -= dt;
            slot.Group!.Alpha = Math.Clamp(slot.Left / FadeSeconds, 0f, 1f);
            if (slot.Left <= 0) slot.Root!.SetActive(false);
        }
    }

    private static (string Sprite, Color Colour) LookOf(ToastKind kind) => kind switch
    {
        ToastKind.ZoneAffordable => ("coin", UiPalette.Coin),
        ToastKind.MachineBlocked => ("lock", UiPalette.Retry),
        ToastKind.WorkerHired => ("person", UiPalette.Go),
        ToastKind.ExpansionReady => ("star", UiPalette.Star),
        _ => ("check", UiPalette.Ink),
    };

    private sealed class Slot
    {
        public SceneObject? Root;
        public CanvasGroup? Group;
        public UiImage? Icon;
        public UiText? Text;
        public ToastEntry? Entry;
        public float Left;

        public void Show(ToastEntry entry, string line, float seconds)
        {
            Entry = entry;
            Left = seconds;
            var (sprite, colour) = LookOf(entry.Kind);
            Icon!.Sprite = sprite;
            Icon.Color = colour;
            Text!.Text = line;
            Group!.Alpha = 1f;
            Root!.SetActive(true);
        }
    }
}
