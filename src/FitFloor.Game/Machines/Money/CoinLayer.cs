using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Money;

/// <summary>Builds the screen's coin layer: a full-screen rectangle carrying the <see cref="CoinSpawner"/>.</summary>
public static class CoinLayer
{
    /// <summary>
    /// Adds the coin layer under <paramref name="canvasRoot"/> (last, so coins draw over the rest of the screen)
    /// with the coins flying into <paramref name="moneyLabel"/>.
    /// </summary>
    public static CoinSpawner Build(Transform canvasRoot, UiRect? moneyLabel, CoinSpawnerData? data = null)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        var layer = canvasRoot.World.CreateObject("Coins", canvasRoot);
        layer.AddComponent<UiRect>(r => r.Stretch());
        return layer.AddComponent<CoinSpawner>(s =>
        {
            s.coinText = moneyLabel;
            if (data != null) s.coinSpawnerData = data;
        });
    }
}
