namespace FitFloor.Core.Tests.Utils;

/// <summary>A <see cref="Random"/> that returns the given offsets from the lower bound of each draw, in turn.</summary>
internal sealed class ScriptedRandom(params int[] offsets) : Random
{
    private int _next;

    public List<(int Min, int Max)> Draws { get; } = new();

    public override int Next(int minValue, int maxValue)
    {
        Draws.Add((minValue, maxValue));
        return minValue + offsets[_next++];
    }
}
