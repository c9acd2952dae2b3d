namespace _Game.Scripts.Characters;

/// <summary>
/// One number of a body pose. Offsets are in model units; everything else is an angle in degrees about the joint's
/// local axes: a limb hangs straight at 0, negative pitch swings it forward, positive roll moves it towards +X
/// (so a left limb goes outwards with negative roll), and an arm raised sideways turns forward with positive yaw
/// on the left and negative yaw on the right.
/// </summary>
internal enum PoseChannel
{
    HipsHeight,
    HipsForward,
    HipsPitch,
    HipsYaw,
    HipsRoll,
    TorsoPitch,
    TorsoYaw,
    TorsoRoll,
    HeadPitch,
    HeadYaw,
    LeftArmPitch,
    LeftArmYaw,
    LeftArmRoll,
    LeftElbow,
    RightArmPitch,
    RightArmYaw,
    RightArmRoll,
    RightElbow,
    LeftLegPitch,
    LeftLegRoll,
    LeftKnee,
    RightLegPitch,
    RightLegRoll,
    RightKnee,
    Count,
}
