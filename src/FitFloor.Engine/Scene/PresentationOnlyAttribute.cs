namespace FitFloor.Engine.Scene;

/// <summary>
/// Marks a behaviour whose per-frame callbacks only change what is drawn (posing limbs, purely visual animation):
/// a world that is not presented (<see cref="World.IsPresented"/> off, as headless) does not call them at all.
/// The other callbacks (creation, enabling, destruction) run as for any behaviour.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class PresentationOnlyAttribute : Attribute;
