namespace _Game.Scripts.Characters;

/// <summary>Which body a humanoid gets: shoulders, hips, height and the default hair differ.</summary>
public enum HumanoidGender
{
    Male = 0,
    Female = 1,
}
