/*
 * Keeps a fixed set of text rows in step with the toast feed's history. Build makes the button,
 * the card and its rows once and leaves the card hidden. Toggle flips the card's active state, and
 * IsOpen reads that state back, so no separate flag can disagree with it. While the card is open,
 * Update rewrites the rows about once a second, so a toast posted meanwhile appears without
 * reopening.
 */
using System.Globalization;
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Closing;
using _Game.Hosting;
using _Game.Scripts.Emoji;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Toasts;

/// <summary>The list of the latest toasts, newest first with their game time, opened and closed by a HUD button.</summary>
public sealed class ToastHistoryPanel : Behaviour, IEscapeClosable
{
    private const float RowHeight = 32f;

    private readonly List<UiText> _lines = new();
    private SceneObject? _card;
    private UiText? _empty;
    /// <summary>
    /// Measured in unscaled time, unlike the toast times in the rows, which are game time.
    /// </summary>
    private double _nextRefresh;

    public ToastFeed? Feed { get; set; }

    public bool IsOpen => _card is { ActiveSelf: true };

    /// <summary>Over the emoji badges and the toasts, under the popups.</summary>
    public const int SortOrder = EmojiManagerBuilder.EmojiSortOrder + 5;

    public int Layer => SortOrder;

    public void Close()
    {
        // Toggle would open a closed card, so the check keeps a second Close from bringing it
        // back.
        if (IsOpen) Toggle();
    }

    public static ToastHistoryPanel Build(World world, ToastFeed feed)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(feed);
        var canvas = Canvas(world, "ToastHistory", SortOrder);
        var panel = canvas.AddComponent<ToastHistoryPanel>(p => p.Feed = feed);
        var open = RoundIconButton(canvas, "HistoryButton", "check", TopRight, 60f, new Vector2(-236, 20));
        open.OnClick += panel.Toggle;

        // With 8 rows the height is 64 + 8 * 32 = 320: the rows run from 52 to 308, which leaves
        // 12 below the last.
        var card = Panel(canvas, "Card", TopRight, new Vector2(400, 64 + ToastFeed.HistoryLength * RowHeight), new Vector2(-20, 150),
            UiPalette.Card, 22f, catchesPointer: true).SceneObject;
        card.AddComponent<ScaleIn>();
        Text(card, "Title", "Latest news", TopLeft, new Vector2(300, 34), new Vector2(20, 12), 22f, UiPalette.Ink, TextAlign.Left);
        for (int i = 0; i < ToastFeed.HistoryLength; i++)
            panel._lines.Add(Text(card, "Line " + i, "", TopLeft, new Vector2(370, RowHeight), new Vector2(20, 52 + i * RowHeight), 17f, UiPalette.Ink, TextAlign.Left));
        panel._empty = Text(card, "Empty", "Nothing yet", TopLeft, new Vector2(370, RowHeight), new Vector2(20, 52), 17f, UiPalette.InkSoft, TextAlign.Left);
        card.SetActive(false);
        panel._card = card;
        return panel;
    }

    public void Toggle()
    {
        if (_card == null) return;
        _card.SetActive(!_card.ActiveSelf);
        // Fills the rows at once, because Update skips a closed card and they may hold old text.
        if (_card.ActiveSelf) Refresh();
    }

    /// <summary>The lines on show, newest first.</summary>
    public IEnumerable<string> Lines => _lines.Select(l => l.Text).Where(t => t.Length > 0);

    protected override void Update()
    {
        if (!IsOpen || World.Time.UnscaledTime < _nextRefresh) return;
        _nextRefresh = World.Time.UnscaledTime + 1.0;
        Refresh();
    }

    private void Refresh()
    {
        var history = Feed?.History ?? [];
        // Rows past the end of the history are emptied, and Lines leaves empty ones out.
        for (int i = 0; i < _lines.Count; i++)
            _lines[i].Text = i < history.Count ? $"{Clock(history[i].At)}  {history[i].Line}" : "";
        _empty?.SceneObject.SetActive(history.Count == 0);
    }

    private static string Clock(double seconds)
    {
        // Negative times become 0 and fractions are dropped. Hours are folded into the minutes, so
        // 3725.9 gives "62:05".
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalMinutes}:{t.Seconds:00}");
    }
}
