using System.Numerics;

namespace _Game.Autoplay;

/// <summary>A purchase zone on offer: its id, what it opens, where it lies, its price and what is still to pay.</summary>
public readonly record struct ZoneSight(object Source, string Id, ZoneKind Kind, Vector3 Position, int Price, int Remaining);
