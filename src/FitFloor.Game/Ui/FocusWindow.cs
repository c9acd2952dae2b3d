using FitFloor.Engine.Scene;

namespace _Game.Hosting;

/// <summary>
/// Marks a card that stands alone on the screen (the away card, the damaged-save choice) so the arrow keys and the
/// gamepad's d-pad walk its buttons when neither the settings window nor a popup is up.
/// </summary>
public sealed class FocusWindow : Behaviour;
