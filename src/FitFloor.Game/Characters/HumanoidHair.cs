namespace _Game.Scripts.Characters;

/// <summary>The hair shapes a humanoid can wear.</summary>
public enum HumanoidHair
{
    Short = 0,
    Buzz = 1,
    Ponytail = 2,
    Bun = 3,
}
