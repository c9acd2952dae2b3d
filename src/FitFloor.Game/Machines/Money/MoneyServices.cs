using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Money;

/// <summary>
/// How the money pieces, coins, tray and piles reach the managers they use. Every lookup may come back empty;
/// callers skip that part of their work, except that money is never dropped: without a money manager nothing
/// can be credited, so callers that would lose money check <see cref="Wallet"/> first.
/// </summary>
internal static class MoneyServices
{
    /// <summary>The money manager.</summary>
    public static ScoreManager? Wallet() => Singleton.Get<ScoreManager>();

    /// <summary>The money counter on the screen: the UI manager's money text.</summary>
    public static UiRect? MoneyLabel()
    {
        var text = Singleton.Get<BaseUIManager>()?.gameScoreText;
        return Component.IsAlive(text) ? text!.Rect : null;
    }

    public static IMoneyItemManager? ItemManager(World world) => world.FindObjectOfType<IMoneyItemManager>();

    public static IInterstitialAds? Ads(World world) => world.FindObjectOfType<IInterstitialAds>();

    public static AudioManager? Audio() => Singleton.Get<AudioManager>();

    public static PoolManager? Pool() => Singleton.Get<PoolManager>();

    /// <summary>The camera the coins' start points are projected with; none without a camera manager.</summary>
    public static Camera? MainCamera() => Singleton.Get<CameraManager>()?.MainCamera;

    /// <summary>Plays "sfx_money" when there is an audio manager. Callers play it after paying, so a missing clip loses no money.</summary>
    public static void PlayMoneySound() => Audio()?.PlaySfxAudio(MoneySound, false);

    public const string MoneySound = "sfx_money";
}
