namespace _Game.Scripts.Machines.Helpers;

/// <summary>Which master-class spot <see cref="InteractionZoneBuilder"/> makes, and so which prop appears during the lesson.</summary>
public enum InteractionZoneKind
{
    Default = 0,
    YogaMat = 1,
    Pilates = 2,
    Spinner = 3,
}
