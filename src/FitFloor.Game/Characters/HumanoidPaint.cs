namespace _Game.Scripts.Characters;

/// <summary>Which colour of a <see cref="HumanoidStyle"/> a part of the body wears.</summary>
internal enum HumanoidPaint : byte
{
    Skin,
    Hair,
    Shirt,
    Accent,
    Pants,
    Shoe,
    /// <summary>The shin: skin in shorts, the trousers' colour otherwise.</summary>
    Shin,
}
