using FitFloor.Engine.Scene;

namespace _Game.Scripts.Popups;

/// <summary>
/// The template the popup manager makes popups of <see cref="Type"/> from, and how many of them it makes ahead,
/// hidden, for popups reused after closing (<see cref="PopupBase.isReusedAfterClosing"/>), so that even the first
/// openings of the game build nothing.
/// </summary>
public sealed record PopupTemplate(PopupType Type, SceneTemplate Template, int MadeAhead = 0);
