using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// The body's shape keys, weights 0 … 100 by index. Index 0 fits the male swimsuit, index 3 the female one;
/// the character poser reads them when it dresses the body.
/// </summary>
public sealed class CustomerBlendShapes : Component
{
    public const int Count = 4;

    private readonly float[] _weights = new float[Count];

    /// <summary>Bumped on every change, so readers can skip unchanged bodies.</summary>
    public int Version { get; private set; }

    public float GetBlendShapeWeight(int index) => _weights[CheckIndex(index)];

    public void SetBlendShapeWeight(int index, float weight)
    {
        _weights[CheckIndex(index)] = Math.Clamp(weight, 0f, 100f);
        Version++;
    }

    private static int CheckIndex(int index) =>
        index is >= 0 and < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"A body has shape keys 0 to {Count - 1}.");
}
