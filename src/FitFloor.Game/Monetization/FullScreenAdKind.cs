namespace _Game.Scripts.Monetization;

/// <summary>The two advertisements that cover the whole screen and pause the game.</summary>
public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
}
