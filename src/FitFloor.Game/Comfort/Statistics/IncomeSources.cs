using _Game.Scripts.Machines;

namespace _Game.Comfort.Statistics;

/// <summary>The names income is booked under: one per machine kind, and the gym's other earners.</summary>
public static class IncomeSources
{
    public const string VendingBar = "vendingBar";
    public const string Pool = "pool";
    public const string Promotions = "promotions";
    /// <summary>The pieces studio lessons lay out.</summary>
    public const string Lessons = "lessons";
    public const string Away = "away";
    public const string Other = "other";

    /// <summary>The source of a machine's money: its kind, e.g. "treadmill" or "pilatesBall"; the pool's lanes are "pool".</summary>
    public static string ForMachine(MachineType type)
    {
        if (type == MachineType.Swimming) return Pool;
        var name = type.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>A source as the panel shows it: "vendingBar" becomes "Vending bar".</summary>
    public static string Label(string source)
    {
        ArgumentException.ThrowIfNullOrEmpty(source);
        var text = new System.Text.StringBuilder(source.Length + 4);
        text.Append(char.ToUpperInvariant(source[0]));
        foreach (var c in source.AsSpan(1))
        {
            if (char.IsUpper(c)) text.Append(' ').Append(char.ToLowerInvariant(c));
            else text.Append(c);
        }
        return text.ToString();
    }
}
