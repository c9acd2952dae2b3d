using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines;

/// <summary>What a gym layout may change about a machine template.</summary>
public sealed record MachineTemplateOptions
{
    /// <summary>Money spots, i.e. how many pieces can lie before the machine blocks or turns full.</summary>
    public int MoneySpotCount { get; init; } = Looks.MachineLooks.DefaultMoneySpotCount;

    /// <summary>Stuff-fed kinds: pieces of stuff per stocking; null takes the kind's default.</summary>
    public int? StuffPerStocking { get; init; }

    /// <summary>The money piece paid out; null takes the standard bundle.</summary>
    public SceneTemplate? MoneyBlueprint { get; init; }
}
