using System.Numerics;

namespace _Game.Autoplay;

/// <summary>
/// Something the bot can walk to, as a player would see it on screen: the object it stands for (used only to
/// recognise it again), where it is, and an amount (a money piece's value; 0 where nothing is counted).
/// </summary>
public readonly record struct Sight(object Source, Vector3 Position, int Amount = 0);
