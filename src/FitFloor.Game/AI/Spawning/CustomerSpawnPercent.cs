using _Game.Scripts.AI.Customer;
using _TalvexCore.Scripts.Utils;

namespace _Game.Scripts.AI.Spawning;

/// <summary>
/// Two shuffle bags of customer kinds. Each draw takes one ticket; a bag is refilled when its last ticket is gone,
/// so every ten draws from the plain bag are six female and four male customers in random order (the VIP bag:
/// five female, four male, one VIP).
/// </summary>
public sealed class CustomerSpawnPercent
{
    private const int MaxCountWithOutVip = 10;
    private const int MaxCountWithVip = 10;

    private readonly Random? _random;
    private int _currentCounterWithOutVip;
    private int _currentCounterWithVip;

    public CustomerSpawnPercent(Random? random = null)
    {
        _random = random;
        FillWithOutVip();
        FillWithVip();
    }

    /// <summary>Tickets left per kind in the plain bag, in insertion order.</summary>
    public readonly OrderedDictionary<CustomerType, int> customerPercentDictionaryWithOutVip = new();

    /// <summary>Tickets left per kind in the VIP bag, in insertion order.</summary>
    public readonly OrderedDictionary<CustomerType, int> customerPercentDictionaryWithVip = new();

    /// <summary>Draws from the VIP bag when <paramref name="isActivateVip"/>, else from the plain bag.</summary>
    public CustomerType GetType(bool isActivateVip) => isActivateVip ? GetTypeWithVip() : GetTypeWithOutVip();

    public CustomerType GetTypeWithOutVip()
    {
        var result = Draw(customerPercentDictionaryWithOutVip, 0.01f, MaxCountWithOutVip, ref _currentCounterWithOutVip);
        if (MaxCountWithOutVip - _currentCounterWithOutVip < 1) FillWithOutVip();
        return result;
    }

    public CustomerType GetTypeWithVip()
    {
        var result = Draw(customerPercentDictionaryWithVip, 0f, MaxCountWithVip, ref _currentCounterWithVip);
        if (MaxCountWithVip - _currentCounterWithVip < 1) FillWithVip();
        return result;
    }

    private CustomerType Draw(OrderedDictionary<CustomerType, int> bag, float lowest, int maxCount, ref int counter)
    {
        float r = 0f;
        r.TxGetRandomFloat(lowest, 1f, _random);
        float remaining = maxCount - counter;
        float lower = 0f;
        bool drawn = false;
        var result = CustomerType.Female;
        for (int i = 0; i < bag.Count; i++)
        {
            var (kind, count) = bag.GetAt(i);
            if (count <= 0) continue;
            // A value at the very top (1.0, or just under it where the summed shares round short of 1) falls past
            // every range; it belongs to the last kind that still has tickets.
            result = kind;
            float upper = lower + count / remaining;
            if (r >= lower && r < upper)
            {
                drawn = true;
                break;
            }
            lower = upper;
        }
        if (!drawn && bag[result] <= 0)
            throw new InvalidOperationException("The customer kind bag has no tickets left to draw from.");
        counter++;
        bag[result] = bag[result] - 1;
        return result;
    }

    private void FillWithOutVip()
    {
        _currentCounterWithOutVip = 0;
        var bag = customerPercentDictionaryWithOutVip;
        bag[CustomerType.Female] = 6;
        bag[CustomerType.Male] = 4;
    }

    private void FillWithVip()
    {
        _currentCounterWithVip = 0;
        var bag = customerPercentDictionaryWithVip;
        bag[CustomerType.Female] = 5;
        bag[CustomerType.Male] = 4;
        bag[CustomerType.Vip] = 1;
    }
}
