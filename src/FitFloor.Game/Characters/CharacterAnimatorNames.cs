namespace _Game.Scripts.Characters;

/// <summary>
/// The animator parameters, triggers and layers that people in the gym use. Game code sets them on a humanoid's
/// <see cref="FitFloor.Engine.Animation.Animator"/>; <see cref="CharacterPoser"/> reads them to pose the body.
/// </summary>
public static class CharacterAnimatorNames
{
    // Parameters the player's movement and animation controller write.
    public const string IsWalking = "isWalking";
    public const string Speed = "speed";
    public const string YHeight = "yHeight";

    // Layers: carrying a stack in the arms, and a master-class interaction.
    public const string ArmsLayer = "Arms";
    public const string InteractionLayer = "Interaction";

    // Locomotion and everyday triggers.
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string Wait = "Wait";
    public const string Sit = "Sit";
    public const string Drink = "Drink";
    public const string ChangeCloth = "ChangeCloth";
    public const string SlowSwim = "SlowSwim";
    public const string SwimIdle = "SwimIdle";
    public const string FastSwim = "FastSwim";

    // Exercise triggers fired by the customers' machine jobs.
    public const string Dumbbell = "Dumbbell";
    public const string KettleBell = "KettleBell";
    public const string Yoga = "Yoga";
    public const string Pilates = "Pilates";
    public const string Treadmill = "Treadmill";
    public const string Spinner = "Spinner";
    public const string StairMill = "StairMill";
    public const string Eliptic = "Eliptic";
    public const string Tire = "Tire";
    public const string Aerobik = "Aerobik";
    public const string Butterfly = "Butterfly";
    public const string PunchingBag = "PunchingBag";
    public const string IdleStretch = "Idle1";
    public const string PoleDance = "PoleDance";

    // Studio lessons set a bool named after the lesson on the player's animators.
    public const string DanceLesson = "Dance";
    public const string PoleLesson = "PoleLesson";
}
