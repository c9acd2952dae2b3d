namespace _Game.Scripts.Zones.Seams;

/// <summary>The interstitial advertisements that zone purchases may trigger. The ads manager provides them.</summary>
public interface IZoneAds
{
    /// <summary>In trigger-point mode: an interstitial may be played now.</summary>
    bool CanTriggerInterAd { get; }

    void PlayInterAd();
}
