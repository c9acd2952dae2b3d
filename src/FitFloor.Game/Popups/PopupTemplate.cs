using FitFloor.Engine.Scene;

namespace _Game.Scripts.Popups;

/// <summary>The template the popup manager makes popups of <see cref="Type"/> from.</summary>
public sealed record PopupTemplate(PopupType Type, SceneTemplate Template);
