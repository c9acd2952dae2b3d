namespace _Game.Scripts.Popups;

/// <summary>Anything with a running timed effect that the cooldown popup can show: its name, picture and length.</summary>
public interface ICooldownTarget
{
    string GetName();
    /// <summary>The sprite name drawn on the popup.</summary>
    string GetSprite();
    /// <summary>The effect's length in whole seconds.</summary>
    int GetDuration();
}
