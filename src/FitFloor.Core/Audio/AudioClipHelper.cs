using FitFloor.Engine.Audio;
using _TalvexCore.Scripts.Managers;

namespace _TalvexCore.Scripts.Audio;

/// <summary>The names of the sounds the game asks for, and the clip lists an audio manager needs to serve them.</summary>
public static class AudioClipHelper
{
    public const string SfxCollectStuff = "sfx_collectStuff";
    public const string SfxExpand = "sfx_expand";
    public const string SfxGivingStuff = "sfx_givingStuff";
    public const string SfxMoney = "sfx_money";
    public const string SfxOpenMachine = "sfx_openMachine";
    public const string SfxUpgrade = "sfx_upgrade";
    public const string SfxUpgrade1 = "sfx_upgrade1";
    public const string SfxVitaminBarWater = "sfx_vitaminBar";
    // Both drinks share one sound.
    public const string SfxVitaminBarOrangeJuice = "sfx_vitaminBar";
    /// <summary>The purchase-zone payment loop; it lives in the music-track list.</summary>
    public const string StrPurchase = "sfx_purchase";

    /// <summary>Every effect the game plays, each once.</summary>
    public static IReadOnlyList<string> SfxClipNames { get; } =
    [
        SfxCollectStuff, SfxExpand, SfxGivingStuff, SfxMoney, SfxOpenMachine, SfxUpgrade, SfxUpgrade1, SfxVitaminBarWater,
    ];

    public static IReadOnlyList<string> SoundTrackClipNames { get; } = [StrPurchase];

    /// <summary>
    /// Gives the manager the game's clip lists and tells the engine how long each clip lasts (short effects, so
    /// "is playing" reads true only briefly). Call it when building the scene, before the manager is initialized.
    /// </summary>
    public static void ApplyGameClips(AudioManager audioManager)
    {
        ArgumentNullException.ThrowIfNull(audioManager);
        audioManager.sFXClipList = [.. SfxClipNames];
        audioManager.soundTrackClipList = [.. SoundTrackClipNames];
        audioManager.uiClipList = [];
        RegisterClipLengths();
    }

    public static void RegisterClipLengths()
    {
        AudioClips.SetLength(SfxCollectStuff, 0.15f);
        AudioClips.SetLength(SfxMoney, 0.2f);
        AudioClips.SetLength(SfxGivingStuff, 0.2f);
        AudioClips.SetLength(SfxOpenMachine, 0.6f);
        AudioClips.SetLength(SfxExpand, 0.8f);
        AudioClips.SetLength(SfxUpgrade, 0.5f);
        AudioClips.SetLength(SfxUpgrade1, 0.5f);
        AudioClips.SetLength(SfxVitaminBarWater, 0.4f);
        AudioClips.SetLength(StrPurchase, 0.5f);
    }
}
