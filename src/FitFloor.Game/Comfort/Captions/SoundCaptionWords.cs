using _TalvexCore.Scripts.Audio;

namespace _Game.Comfort.Captions;

/// <summary>What each of the game's sounds says in words, for the caption line.</summary>
public static class SoundCaptionWords
{
    /// <summary>The caption of <paramref name="clip"/>; a clip without words of its own is named as it is.</summary>
    public static string For(string clip) => clip switch
    {
        AudioClipHelper.SfxCollectStuff => "Supplies picked up",
        AudioClipHelper.SfxGivingStuff => "Supplies handed over",
        AudioClipHelper.SfxMoney => "Coins clink",
        AudioClipHelper.SfxOpenMachine => "Machine opens",
        AudioClipHelper.SfxExpand => "The gym grows",
        AudioClipHelper.SfxUpgrade or AudioClipHelper.SfxUpgrade1 => "Upgrade chimes",
        AudioClipHelper.SfxVitaminBarWater => "Drink poured",
        AudioClipHelper.StrPurchase => "Paying in",
        _ => clip,
    };
}
