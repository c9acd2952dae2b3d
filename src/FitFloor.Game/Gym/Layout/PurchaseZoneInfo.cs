namespace _Game.Scripts.Gym;

/// <summary>One purchase zone of the gym as plain data: what the autoplay bot and the tests read.</summary>
public sealed record PurchaseZoneInfo(string Id, PurchaseZoneKind Kind, int Line, int Price, Spot Spot);
