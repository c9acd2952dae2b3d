using _Game.Scripts.Characters;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>
/// Animator triggers a customer fires while exercising, one per machine kind. The names live with the character
/// animator's other parameters, so the poser and the jobs can never disagree about a trigger.
/// </summary>
public static class CustomerAnimationParameterNames
{
    public const string Dumbbell = CharacterAnimatorNames.Dumbbell;
    public const string KettleBell = CharacterAnimatorNames.KettleBell;
    public const string Yoga = CharacterAnimatorNames.Yoga;
    public const string Pilates = CharacterAnimatorNames.Pilates;
    public const string Treadmill = CharacterAnimatorNames.Treadmill;
    public const string Spinner = CharacterAnimatorNames.Spinner;
    public const string StairMill = CharacterAnimatorNames.StairMill;
    public const string Eliptic = CharacterAnimatorNames.Eliptic;
    public const string Tire = CharacterAnimatorNames.Tire;
    public const string Aerobik = CharacterAnimatorNames.Aerobik;
    public const string Butterfly = CharacterAnimatorNames.Butterfly;
    public const string PunchingBag = CharacterAnimatorNames.PunchingBag;
    public const string PoleDance = CharacterAnimatorNames.PoleDance;

    /// <summary>The stretch at an idle spot.</summary>
    public const string Idle1 = CharacterAnimatorNames.IdleStretch;
}
