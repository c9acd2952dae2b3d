using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Money;

/// <summary>Templates of the money things: the screen coin, the money piece on the floor and the promotion pile.</summary>
public static class MoneyTemplates
{
    /// <summary>A coin on the screen, in reference pixels.</summary>
    public static readonly Vector2 CoinSize = new(44f, 44f);

    /// <summary>The money piece's trigger: larger than the bundle, so walking past it is enough.</summary>
    public static readonly Vector3 PieceTriggerSize = new(0.7f, 0.6f, 0.5f);

    /// <summary>The promotion pile's trigger.</summary>
    public static readonly Vector3 PileTriggerSize = new(1.7f, 1.2f, 1.3f);

    /// <summary>One pooled screen coin (<see cref="Money.Coin"/> on a "coin" image), anchored at its layer's centre.</summary>
    public static SceneTemplate Coin { get; } = new("Coin", coin =>
    {
        coin.AddComponent<UiRect>(r => r.Anchor(new Vector2(0.5f, 0.5f), CoinSize, Vector2.Zero));
        coin.AddComponent<UiImage>(i =>
        {
            i.Sprite = CoinSpawnerData.CoinSprite;
            i.RaycastTarget = false;
        });
        coin.AddComponent<Coin>();
    });

    /// <summary>
    /// What one money piece is worth unless its owner changes it (<see cref="CollectableMoney.ChangeMoneyValue"/>).
    /// Customers pay one to three pieces a visit, so this sets the pace of the whole economy against the prices in the gym layout.
    /// </summary>
    public const int DefaultPieceValue = 5;

    /// <summary>A money piece worth <see cref="DefaultPieceValue"/>: a green bundle with a trigger.</summary>
    public static SceneTemplate MoneyPiece { get; } = new("Money", piece =>
    {
        piece.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = PieceTriggerSize;
            c.Center = new Vector3(0f, PieceTriggerSize.Y / 2f, 0f);
        });
        piece.AddComponent<CollectableMoney>(m => m.moneyValue = DefaultPieceValue);
        CarryPieceLooks.AddMoneyBundle(piece);
    });

    /// <summary>A promotion pile of bundles with its "600$" label; the expansion sets the value and opens it.</summary>
    public static SceneTemplate PromotionPile { get; } = new("Promotion Money", pile =>
    {
        var points = MoneyLooks.AddMoneyPile(pile);
        var label = pile.World.CreateObject("Value Label", pile.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 1.0f, 0f);
        var text = label.AddComponent<WorldLabel>(l =>
        {
            l.Color = MoneyLooks.LabelColor;
            l.Size = 0.45f;
        });
        pile.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = PileTriggerSize;
            c.Center = new Vector3(0f, PileTriggerSize.Y / 2f, 0f);
        });
        pile.AddComponent<PromotionMoney>(p =>
        {
            p.moneyTransforms = points;
            p.moneyText = text;
        });
    });
}
