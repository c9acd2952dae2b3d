using FitFloor.Engine.Scene;

namespace _Game.Scripts.Items;

/// <summary>One entry of the item manager's template list: the kind and the template that makes it.</summary>
public sealed record ItemTemplate(ItemType Type, SceneTemplate Template);
