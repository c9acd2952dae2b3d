using FitFloor.Engine.Scene;

namespace _Game.Scripts.Carrying;

/// <summary>Templates of the carried pieces that this folder owns.</summary>
public static class CarryTemplates
{
    /// <summary>One supply box (<see cref="CollectableStuff"/> of type Stuff).</summary>
    public static SceneTemplate Stuff { get; } = new("Stuff", piece =>
    {
        piece.AddComponent<CollectableStuff>(c => c.collectableType = CollectableType.Stuff);
        CarryPieceLooks.AddSupplyBox(piece);
    });
}
