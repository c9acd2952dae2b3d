using _Game.Scripts.Popups;

namespace FitFloor.Game.Tests.Popups;

/// <summary>A timed effect with a name and a length, for the cooldown notice.</summary>
internal sealed record TestCooldownTarget(string Name = "Stuff Zone", int Duration = 60, string Sprite = "stuff") : ICooldownTarget
{
    public string GetName() => Name;
    public string GetSprite() => Sprite;
    public int GetDuration() => Duration;
}
