using System.Globalization;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Comfort.Statistics;

namespace _Game.Scripts.Money;

/// <summary>
/// A one-time money pile that an expansion opens. The character walking onto it gets its value at once; coins
/// worth nothing fly from each of its bundles for the show, and the pile is gone.
/// </summary>
/// <remarks>Without a money manager the pile stays where it is rather than vanish unpaid.</remarks>
public sealed class PromotionMoney : Behaviour
{
    /// <summary>Show coins sent from each bundle point.</summary>
    public const int CoinsPerPoint = 10;

    public int moneyValue;

    /// <summary>Where its show coins start.</summary>
    public List<Transform> moneyTransforms = [];

    public WorldLabel? moneyText;

    private bool _stopInteract;

    public int MoneyValue
    {
        get => moneyValue;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            moneyValue = value;
            RefreshText();
        }
    }

    /// <summary>Paid out (or being paid out); further contacts are ignored.</summary>
    public bool IsPaid => _stopInteract;

    /// <summary>The label's text for a value: "600$".</summary>
    public static string FormatValue(int value) => value.ToString(CultureInfo.InvariantCulture) + "$";

    protected override void OnEnable() => RefreshText();

    protected override void OnTriggerEnter(Collider other)
    {
        if (MoneyContacts.IsCharacter(other)) PayOut();
    }

    /// <summary>Pays the pile's value into the money at once, sends its show coins and removes the pile; once only.</summary>
    public void PayOut()
    {
        if (_stopInteract) return;
        var wallet = MoneyServices.Wallet();
        if (wallet == null) return;
        _stopInteract = true;
        wallet.IncreaseScore(moneyValue, false);
        IncomeLedger.Of(World).Add(IncomeSources.Promotions, moneyValue);
        foreach (var point in moneyTransforms)
            if (Component.IsAlive(point)) CoinSpawner.PayOut(World, point.Position, CoinsPerPoint, 0);
        Destroy(SceneObject);
        MoneyServices.PlayMoneySound();
    }

    private void RefreshText()
    {
        if (moneyText != null) moneyText.Text = FormatValue(moneyValue);
    }
}
