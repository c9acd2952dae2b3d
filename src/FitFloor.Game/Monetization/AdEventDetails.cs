namespace _Game.Scripts.Monetization;

/// <summary>What the ad service tells along with a status notification; unset parts are empty or 0.</summary>
public readonly record struct AdEventDetails(string AdUnit = "", string ErrorMessage = "", int ErrorCode = 0, string Label = "", double Amount = 0);
