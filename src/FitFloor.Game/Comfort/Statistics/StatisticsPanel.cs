/*
 * Draws the statistics card from two sources: the world's IncomeLedger for the income rows and the
 * StatisticsRecorder for both charts and the averages. Build creates the rows, points and columns
 * once, and Refresh then only rewrites their texts, sizes, positions and visibility. The HUD
 * button, the Close button and the key all go through Toggle, which also makes a refresh due.
 * Update listens for the key and, while the card is open, calls Refresh about once a second.
 */
using System.Globalization;
using System.Numerics;
using FitFloor.Engine.Input;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Closing;
using _Game.Hosting;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Statistics;

/// <summary>
/// The statistics card, opened with Tab or the HUD's chart button: the session's income per source as bars, the money
/// over the last ten minutes as a line of points, customers served per minute as columns, and the average wait, all drawn with the
/// engine's UI images. It refreshes once a second while open.
/// </summary>
public sealed class StatisticsPanel : Behaviour, IEscapeClosable
{
    public const int SortOrder = 55;
    public const Key ToggleKey = Key.Tab;
    private const int SourceRows = 8;
    private const float BarWidth = 190f;
    private static readonly Vector2 ChartSize = new(330, 110);
    /// <summary>
    /// Y runs downward in this layout, so 1 is the bottom edge and a negative offset from it moves
    /// up.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 1f);

    /// <summary>
    /// Row i shows the source ranked i; an empty label marks an unused row, which Rows leaves out.
    /// </summary>
    private readonly List<(UiText Label, UiRect Bar, UiText Amount)> _rows = new();
    private readonly List<UiRect> _moneyPoints = new();
    private readonly List<UiRect> _servedColumns = new();
    private SceneObject? _card;
    private UiText? _footer;
    /// <summary>
    /// In unscaled seconds, so the open card keeps refreshing when game time is slowed or stopped.
    /// </summary>
    private double _nextRefresh;

    public StatisticsRecorder? Recorder { get; set; }

    public bool IsOpen => _card is { ActiveSelf: true };

    public int Layer => SortOrder;

    public void Close()
    {
        // Toggle flips the state, so without this check closing a closed card would open it.
        if (IsOpen) Toggle();
    }

    /// <summary>The income rows on show, as "label: amount".</summary>
    public IEnumerable<string> Rows => _rows.Where(r => r.Label.Text.Length > 0).Select(r => r.Label.Text + ": " + r.Amount.Text);

    public static StatisticsPanel Build(World world, StatisticsRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Canvas(world, "Statistics", SortOrder);
        // The panel sits on the canvas, not on the card, so switching the card off does not stop
        // it listening for the key.
        var panel = canvas.AddComponent<StatisticsPanel>(p => p.Recorder = recorder);

        var open = RoundIconButton(canvas, "StatisticsButton", "dollar", TopRight, 60f, new Vector2(-164, 20));
        open.OnClick += panel.Toggle;

        var card = Panel(canvas, "Card", Centre, new Vector2(820, 480), Vector2.Zero, UiPalette.Card, 28f, catchesPointer: true).SceneObject;
        card.AddComponent<ScaleIn>();
        Text(card, "Title", "Statistics", TopCentre, new Vector2(400, 44), new Vector2(0, 18), 32f, UiPalette.Ink);
        Text(card, "IncomeTitle", "Income this session", TopLeft, new Vector2(360, 30), new Vector2(32, 76), 20f, UiPalette.InkSoft, TextAlign.Left);
        for (int i = 0; i < SourceRows; i++)
        {
            var y = 114 + i * 38;
            var label = Text(card, "Source " + i, "", TopLeft, new Vector2(130, 30), new Vector2(32, y), 17f, UiPalette.Ink, TextAlign.Left);
            // Starts with no width, which Refresh sets; the amount's column begins 8 beyond the
            // longest possible bar, at 168 + 190 + 8 = 366.
            var bar = Panel(card, "Bar " + i, TopLeft, new Vector2(0, 20), new Vector2(168, y + 5), UiPalette.Coin, 6f).SceneObject.GetComponent<UiRect>()!;
            var amount = Text(card, "Amount " + i, "", TopLeft, new Vector2(90, 30), new Vector2(168 + BarWidth + 8, y), 17f, UiPalette.Ink, TextAlign.Left);
            panel._rows.Add((label, bar, amount));
        }

        var money = Chart(card, "Money over the last 10 minutes", new Vector2(458, 76), new Vector2(10, 10), 5f, UiPalette.Go);
        var served = Chart(card, "Customers served per minute", new Vector2(458, 256), new Vector2(6, 16), 1f, UiPalette.Retry);
        // Refresh indexes both lists up to Kept, so there must be one point and one column for
        // each sample the recorder can hold.
        for (int i = 0; i < StatisticsRecorder.Kept; i++)
        {
            panel._moneyPoints.Add(Panel(money, "Point " + i, BottomLeft, new Vector2(6, 6), Vector2.Zero, UiPalette.Go, 3f).SceneObject.GetComponent<UiRect>()!);
            panel._servedColumns.Add(Panel(served, "Column " + i, BottomLeft, new Vector2(4, 0), Vector2.Zero, UiPalette.Retry, 1f).SceneObject.GetComponent<UiRect>()!);
        }
        panel._footer = Text(card, "Footer", "", BottomLeft, new Vector2(560, 30), new Vector2(32, -26), 18f, UiPalette.InkSoft, TextAlign.Left);
        var close = CaptionButton(card, "Close", "Close", new Vector2(1f, 1f), new Vector2(150, 48), new Vector2(-28, -20), UiPalette.Go);
        close.OnClick += panel.Toggle;

        card.SetActive(false);
        panel._card = card;
        return panel;
    }

    public void Toggle()
    {
        if (_card == null) return;
        _card.SetActive(!_card.ActiveSelf);
        // Zero is already past, so a newly opened card is filled at the next check instead of
        // showing old figures for up to a second.
        _nextRefresh = 0;
    }

    protected override void Update()
    {
        if (World.Input.WasPressed(ToggleKey)) Toggle();
        if (!IsOpen || World.Time.UnscaledTime < _nextRefresh) return;
        _nextRefresh = World.Time.UnscaledTime + 1.0;
        Refresh();
    }

    // The title starts with a marker of the series' own shape (a dot for the line of points, a bar for the columns), so
    // the two charts tell apart by shape as well as colour.
    private static SceneObject Chart(SceneObject card, string title, Vector2 at, Vector2 markerSize, float markerRadius, Color colour)
    {
        // Centres the marker on the point (8, 15) from the title's corner whatever its size: a 10
        // by 10 dot is offset by (3, 10), a 6 by 16 bar by (5, 7).
        Panel(card, title + " Marker", TopLeft, markerSize, at + new Vector2(8f - markerSize.X / 2f, 15f - markerSize.Y / 2f), colour, markerRadius);
        Text(card, title, title, TopLeft, new Vector2(ChartSize.X - 22f, 30), at + new Vector2(22f, 0f), 20f, UiPalette.InkSoft, TextAlign.Left);
        var area = Panel(card, title + " Area", TopLeft, ChartSize, at + new Vector2(0, 36), Color.Hex("#2E3A450F"), 8f).SceneObject;
        return area;
    }

    /// <summary>
    /// The dash covers both a missing recorder and a wait that cannot be worked out yet.
    /// </summary>
    private string Wait() =>
        Recorder?.AverageWaitSeconds() is { } seconds ? string.Create(CultureInfo.InvariantCulture, $"{seconds:0} s") : "-";

    private void Refresh()
    {
        var ledger = IncomeLedger.Of(World);
        // Ties are ordered by key so that equal sources keep their rows from one refresh to the
        // next. Sources ranked below the last row are not listed, though the footer's total still
        // counts them.
        var sources = ledger.BySource.OrderByDescending(e => e.Value).ThenBy(e => e.Key, StringComparer.Ordinal).Take(SourceRows).ToList();
        var top = sources.Count > 0 ? Math.Max(1, sources[0].Value) : 1;
        for (int i = 0; i < _rows.Count; i++)
        {
            var (label, bar, amount) = _rows[i];
            var shown = i < sources.Count;
            label.Text = shown ? IncomeSources.Label(sources[i].Key) : "";
            amount.Text = shown ? "$" + sources[i].Value.ToString(CultureInfo.InvariantCulture) : "";
            // Lengths are relative to the largest source: 50 against a top of 200 gives 190 * 50 /
            // 200 = 47.5. The minimum of 4 keeps a tiny source visible.
            bar.SizeDelta = new Vector2(shown ? Math.Max(4f, BarWidth * sources[i].Value / top) : 0f, 20f);
        }

        var samples = Recorder?.Samples ?? [];
        var maxMoney = Math.Max(1, samples.Count == 0 ? 1 : samples.Max(s => s.Money));
        // Served is a running count, so a rate needs two neighbouring samples: 3 more customers
        // over 10 seconds is 3 * 60 / 10 = 18 per minute. The first entry has no predecessor and
        // stays 0.
        var perMinute = new double[samples.Count];
        for (int i = 1; i < samples.Count; i++)
            perMinute[i] = (samples[i].Served - samples[i - 1].Served) * 60.0 / Math.Max(1e-6, samples[i].At - samples[i - 1].At);
        var maxServed = Math.Max(1, perMinute.DefaultIfEmpty(0).Max());
        // Spreads the points so that the last one, 6 wide, ends at the chart's right edge: (330 -
        // 6) / 59 is about 5.49. With fewer samples the chart fills from the left.
        var step = (ChartSize.X - 6) / Math.Max(1, StatisticsRecorder.Kept - 1);
        for (int i = 0; i < StatisticsRecorder.Kept; i++)
        {
            var has = i < samples.Count;
            var x = i * step;
            var point = _moneyPoints[i];
            point.SceneObject.SetActive(has);
            // Half the highest money gives 102 * 0.5 = 51, placed at y -52, which is upward from
            // the bottom edge.
            if (has) point.AnchoredPosition = new Vector2(x, -(float)((ChartSize.Y - 8) * samples[i].Money / maxMoney) - 1);
            var column = _servedColumns[i];
            // The first sample has no rate, so its column stays hidden while its money point
            // shows.
            column.SceneObject.SetActive(has && i > 0);
            if (has) column.SizeDelta = new Vector2(4, (float)((ChartSize.Y - 6) * perMinute[i] / maxServed));
            column.AnchoredPosition = new Vector2(x, 0);
        }
        // The total covers the whole run, while the rate and the wait look only at the last minute
        // sampled.
        if (_footer != null)
            _footer.Text = string.Create(CultureInfo.InvariantCulture,
                $"Earned ${ledger.Total}   -   {Recorder?.ServedPerMinute() ?? 0:0.0} served per minute   -   average wait {Wait()}");
    }
}
