/*
 * Presents the offer of away earnings and turns it into coins when the player accepts. Build makes
 * the card hidden and hands Show to the AwayKeeper, whose Start calls it if there is money to
 * offer. Show stores the offer and fills the body from Describe. The button and Esc both end in
 * Collect, which pays, reports the sum to the keeper and hides the card; the stored offer is
 * cleared as it is paid, so a second call pays nothing.
 */
using System.Globalization;
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Comfort.Closing;
using _Game.Comfort.Statistics;
using _Game.Hosting;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;
using static _Game.Hosting.UiKit;

namespace _Game.Comfort.Away;

/// <summary>
/// The card that tells what the gym earned while the game was closed, over a dimmed screen. "Collect" pays it out
/// through the coin path (the coins fly into the money counter, as any income does) and closes the card.
/// </summary>
public sealed class AwayDialog : Behaviour, IEscapeClosable
{
    /// <summary>
    /// Doubles as Layer, which EscapeClosing compares with other panels and the popups, so changing
    /// it also moves the card in the Esc order.
    /// </summary>
    public const int SortOrder = 60;
    private const int MaxCoins = 20;

    private UiText? _body;
    private AwayOffer? _offer;

    public AwayKeeper? Keeper { get; set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public int Layer => SortOrder;

    /// <summary>Esc collects, as the only button does: the earnings are never thrown away by closing the card.</summary>
    public void Close() => Collect();

    public static AwayDialog Build(World world, AwayKeeper keeper)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Canvas(world, "AwayDialog", SortOrder);
        var dialog = canvas.AddComponent<AwayDialog>(d => d.Keeper = keeper);
        Panel(canvas, "Dim", Centre, new Vector2(4000, 4000), Vector2.Zero, UiPalette.Dim, 0f, catchesPointer: true);
        var card = Panel(canvas, "Card", Centre, new Vector2(680, 390), Vector2.Zero, UiPalette.Card, 28f, catchesPointer: true).SceneObject;
        card.AddComponent<ScaleIn>();
        card.AddComponent<FocusWindow>();
        Icon(card, "Coin", "coin", TopCentre, new Vector2(64, 64), new Vector2(0, 22), UiPalette.Coin);
        Text(card, "Title", "While you were away", TopCentre, new Vector2(560, 44), new Vector2(0, 92), 34f, UiPalette.Ink);
        // Room for four lines at the legible floor of a small window.
        dialog._body = Text(card, "Body", "", TopCentre, new Vector2(620, 140), new Vector2(0, 140), 19f, UiPalette.InkSoft);
        var collect = CaptionButton(card, "Collect", "Collect", BottomCentre, new Vector2(240, 64), new Vector2(0, -26), UiPalette.Go);
        collect.OnClick += dialog.Collect;
        // Must be set before the keeper's Start, which makes its offer once and silently skips a
        // null ShowOffer.
        keeper.ShowOffer = dialog.Show;
        canvas.SetActive(false);
        return dialog;
    }

    public static string Describe(AwayOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var c = CultureInfo.InvariantCulture;
        // The "2 h" is plain text and has to follow AwayOffer.CapSeconds.
        var capped = offer.AwaySeconds > offer.PaidSeconds ? " (counted up to 2 h)" : "";
        // In an offer that pays, Machines is 0 only when the record held no machine count; a gym
        // recorded with zero machines earns nothing.
        var who = offer.Machines > 0
            ? string.Create(c, $"{offer.StockedMachines} of your {offer.Machines} machines {(offer.StockedMachines == 1 ? "was" : "were")} stocked and served about {offer.Customers} customers.")
            : string.Create(c, $"Your gym served about {offer.Customers} customers.");
        return string.Create(c, $"Closed for {Duration(offer.AwaySeconds)}{capped}.\n{who}\n")
            + string.Create(c, $"They earned ${offer.Money}: {AwayOffer.Fraction * 100:0}% of your live rate of ${offer.LiveIncomePerMinute:0}/min.");
    }

    private static string Duration(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        // TotalHours, because Hours starts over each day: 26.5 hours away reads "26 h 30 min".
        if (t.TotalHours >= 1) return string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours} h {t.Minutes} min");
        return t.TotalMinutes >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{t.Minutes} min") : string.Create(CultureInfo.InvariantCulture, $"{t.Seconds} s");
    }

    private void Show(AwayOffer offer)
    {
        _offer = offer;
        if (_body != null) _body.Text = Describe(offer);
        SceneObject.SetActive(true);
    }

    /// <summary>Pays the offer (once) and closes the card.</summary>
    public void Collect()
    {
        if (_offer is { Money: > 0 } offer)
        {
            _offer = null;
            var at = Singleton.Get<Player>()?.Transform.Position ?? Vector3.Zero;
            var coins = Math.Min(MaxCoins, offer.Money);
            // Whole division can leave a remainder, which goes out as one more coin: $137 makes 20
            // coins of 6 and one of 17, while $7 makes 7 coins of 1.
            var value = offer.Money / coins;
            CoinSpawner.PayOut(World, at, coins, value, IncomeSources.Away);
            var rest = offer.Money - coins * value;
            if (rest > 0) CoinSpawner.PayOut(World, at, 1, rest, IncomeSources.Away);
            // AwayKeeper subtracts this sum when it measures the live rate; otherwise the payout
            // would count as income of this session.
            Keeper?.Credited(offer.Money);
        }
        SceneObject.SetActive(false);
    }
}
