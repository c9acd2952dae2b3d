/*
 * Turns an activity and its clocks into joint angles in degrees and hip offsets, stored in a float
 * buffer indexed by PoseChannel. CharacterPoser calls Write each frame, lets WriteCarryArms fill a
 * second buffer when a stack is carried, then cross-fades the result and puts it on the rig. Write
 * clears the buffer and hands it to one private method per pose; Idle and Seated also serve as
 * bases that other poses call first and then partly overwrite. No state is kept here, so equal
 * arguments give equal poses. Locomotion and Swim follow the stride phase; the moving exercises
 * follow time, because the poser gives them zero cadence and their phase stands still.
 */
using static _Game.Scripts.Characters.PoseChannel;

namespace _Game.Scripts.Characters;

/// <summary>
/// The pose of every activity as a function of time. <c>time</c> runs in seconds since the activity began (scaled by
/// the animator speed); <c>phase</c> is the stride phase in radians; <c>speed</c> the ground speed in units per second.
/// Every method writes the whole pose, so callers start from zero.
/// </summary>
internal static class CharacterPoses
{
    /// <summary>
    /// One full turn in radians. In the pose methods, t * Tau * f therefore runs f cycles per
    /// second: a factor of 0.5 repeats every 2 seconds.
    /// </summary>
    private const float Tau = MathF.PI * 2f;

    /// <summary>Degrees from the idle arm pose to the carry pose (arms forward under the stack).</summary>
    public static void WriteCarryArms(Span<float> p)
    {
        // These are final angles, not amounts added to the pose below. The poser mixes towards
        // them by the arms weight, so at weight 1 the walking arm swing is gone and the pitch is
        // exactly -58. Only arm channels are written and nothing is cleared.
        p[(int)LeftArmPitch] = -58f; p[(int)RightArmPitch] = -58f;
        p[(int)LeftArmRoll] = -7f; p[(int)RightArmRoll] = 7f;
        // Zero is written on purpose: the poser blends the whole arm range, so yaw has to be
        // pulled back to straight as well.
        p[(int)LeftArmYaw] = 0f; p[(int)RightArmYaw] = 0f;
        p[(int)LeftElbow] = -34f; p[(int)RightElbow] = -34f;
    }

    /// <summary>
    /// The buffer needs a slot for each channel index used here, or the indexing throws; the poser
    /// sizes its buffers by Count. Idle and values without a case of their own end in the default
    /// branch.
    /// </summary>
    public static void Write(CharacterActivity activity, Span<float> p, float time, float phase, float speed)
    {
        // The caller reuses its buffer from frame to frame and each pose sets only the channels it
        // needs. Without this, the 82 degree hip pitch of Swim would remain in Walk, which never
        // writes that channel.
        p.Clear();
        switch (activity)
        {
            case CharacterActivity.Walk:
            // Walk and Run share one formula, so only the speed tells them apart and the gait does
            // not jump where the poser switches between them.
            case CharacterActivity.Run: Locomotion(p, phase, speed); break;
            // The body stays in place on the machine, so measured speed would give almost no
            // stride. The fixed 3.2 matches the value CharacterPoser passes to Cadence for this
            // activity; change both together or stride length and rhythm drift apart.
            case CharacterActivity.Treadmill: Locomotion(p, phase, 3.2f); break;
            case CharacterActivity.Swim: Swim(p, phase); break;
            case CharacterActivity.SwimIdle: SwimIdle(p, time); break;
            case CharacterActivity.Sit: Sit(p); break;
            case CharacterActivity.Drink: Drink(p, time); break;
            case CharacterActivity.ChangeCloth: ChangeCloth(p, time); break;
            case CharacterActivity.StairMill: StairMill(p, time); break;
            case CharacterActivity.Elliptical: Elliptical(p, time); break;
            case CharacterActivity.Cycling: Cycling(p, time); break;
            case CharacterActivity.Butterfly: Butterfly(p, time); break;
            case CharacterActivity.Dumbbell: Dumbbell(p, time); break;
            case CharacterActivity.KettleBell: KettleBell(p, time); break;
            case CharacterActivity.Yoga: Yoga(p, time); break;
            case CharacterActivity.Pilates: Pilates(p, time); break;
            case CharacterActivity.Tire: Tire(p, time); break;
            case CharacterActivity.Aerobics: Aerobics(p, time); break;
            case CharacterActivity.Dance: Dance(p, time); break;
            case CharacterActivity.Punching: Punching(p, time); break;
            case CharacterActivity.Stretching: Stretching(p, time); break;
            case CharacterActivity.PoleDance: PoleDance(p, time); break;
            default: Idle(p, time); break;
        }
    }

    /// <summary>Strides per second for a ground speed: a stroll at 1 unit/s, a jog near 3, capped for sprints.</summary>
    public static float Cadence(float speed) => MathF.Min(0.9f + 0.36f * speed, 3f);

    /// <summary>
    /// A slow breath of about 3.3 seconds, with the head pitching against the torso. Roll is
    /// mirrored between the sides: negative on the left and positive on the right moves a limb
    /// outward.
    /// </summary>
    private static void Idle(Span<float> p, float t)
    {
        float breath = MathF.Sin(t * Tau * 0.3f);
        p[(int)TorsoPitch] = 1.5f * breath;
        p[(int)HeadPitch] = -1f * breath;
        p[(int)LeftArmRoll] = -5f; p[(int)RightArmRoll] = 5f;
        p[(int)LeftElbow] = -8f; p[(int)RightElbow] = -8f;
    }

    private static void Locomotion(Span<float> p, float phase, float speed)
    {
        // Blends from walk to run: 0 up to speed 2.4, 1 from 4.4. At the poser's run threshold of
        // 3.4 it is 0.5.
        float run = Clamp01((speed - 2.4f) / 2f);
        // Leg swing in degrees grows with speed but stays within 18 to 52: speed 1.4 gives 28.6,
        // and the cap is reached at speed 4.
        float legSwing = Math.Clamp(16f + 9f * speed, 18f, 52f);
        float armSwing = legSwing * (0.75f + 0.15f * run);
        float knee = 18f + 45f * run;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);

        // Negative pitch brings a limb forward. The legs run half a cycle apart, and each arm
        // below takes the opposite sign to the leg on its side.
        p[(int)LeftLegPitch] = -legSwing * s;
        p[(int)RightLegPitch] = legSwing * s;
        // The knee bends while the leg swings forward.
        p[(int)LeftKnee] = 5f + knee * MathF.Max(0f, c);
        // The right leg is half a cycle behind, so its forward swing falls where the cosine is
        // negative. The constant 5 degrees keeps the knee from locking straight.
        p[(int)RightKnee] = 5f + knee * MathF.Max(0f, -c);
        p[(int)LeftArmPitch] = armSwing * s;
        p[(int)RightArmPitch] = -armSwing * s;
        p[(int)LeftArmRoll] = -4f; p[(int)RightArmRoll] = 4f;
        p[(int)LeftElbow] = -14f - 55f * run; p[(int)RightElbow] = -14f - 55f * run;
        // The cosine peaks twice per stride, so the body is highest as the legs pass each other
        // and lowest when they are furthest apart. At full run this goes from +0.024 to -0.036.
        p[(int)HipsHeight] = (0.02f + 0.04f * run) * (MathF.Abs(c) - 0.6f);
        p[(int)HipsYaw] = 5f * s;
        // The torso turns against the hips, as the arms do against the legs.
        p[(int)TorsoYaw] = -8f * s;
        p[(int)TorsoPitch] = 3f + 9f * run;
        p[(int)HeadPitch] = -2f - 6f * run;
    }

    private static void Swim(Span<float> p, float phase)
    {
        // Face down along the direction of travel, arms in a crawl, legs in a flutter kick.
        p[(int)HipsPitch] = 82f;
        p[(int)HipsHeight] = -0.22f;
        p[(int)HeadPitch] = -55f;
        // Converts the stride phase to degrees, so one stride cycle is one full arm circle.
        float stroke = phase * (180f / MathF.PI);
        // The angle drops from nearly -360 back to 0 at each turn. That is not seen as a spin
        // because the poser mixes angles the short way round. The right arm is half a circle
        // ahead.
        p[(int)LeftArmPitch] = -(stroke % 360f);
        p[(int)RightArmPitch] = -((stroke + 180f) % 360f);
        p[(int)LeftElbow] = -15f; p[(int)RightElbow] = -15f;
        // Three kicks for each arm circle. A whole multiple keeps the kick continuous when the
        // poser takes whole turns off the phase.
        float kick = 14f * MathF.Sin(phase * 3f);
        p[(int)LeftLegPitch] = kick; p[(int)RightLegPitch] = -kick;
        p[(int)LeftKnee] = 10f; p[(int)RightKnee] = 10f;
        p[(int)TorsoYaw] = 10f * MathF.Sin(phase);
    }

    private static void SwimIdle(Span<float> p, float t)
    {
        // Treads water at 0.8 cycles per second: one wave drives the bobbing, the sculling arms
        // and the alternating legs.
        float w = MathF.Sin(t * Tau * 0.8f);
        p[(int)HipsHeight] = -0.25f + 0.03f * w;
        p[(int)HipsPitch] = 8f;
        p[(int)LeftArmRoll] = -62f - 14f * w; p[(int)RightArmRoll] = 62f + 14f * w;
        p[(int)LeftArmYaw] = 15f * w; p[(int)RightArmYaw] = -15f * w;
        p[(int)LeftElbow] = -20f; p[(int)RightElbow] = -20f;
        p[(int)LeftLegPitch] = -20f * w; p[(int)RightLegPitch] = 20f * w;
        p[(int)LeftKnee] = 35f; p[(int)RightKnee] = 35f;
    }

    /// <summary>
    /// Base for the seated poses. seatDrop is a positive distance by which the hips sink below
    /// standing height. Thigh and knee angles cancel (-86 and 86), which leaves the shins upright.
    /// Call it before a pose's own lines, since it overwrites the leg channels.
    /// </summary>
    private static void Seated(Span<float> p, float seatDrop)
    {
        p[(int)HipsHeight] = -seatDrop;
        p[(int)LeftLegPitch] = -86f; p[(int)RightLegPitch] = -86f;
        p[(int)LeftKnee] = 86f; p[(int)RightKnee] = 86f;
        p[(int)LeftLegRoll] = -4f; p[(int)RightLegRoll] = 4f;
    }

    private static void Sit(Span<float> p)
    {
        Seated(p, 0.42f);
        p[(int)LeftArmPitch] = -28f; p[(int)RightArmPitch] = -28f;
        p[(int)LeftElbow] = -42f; p[(int)RightElbow] = -42f;
    }

    private static void Drink(Span<float> p, float t)
    {
        // Idle goes first so that the left arm and the torso keep breathing; the lines below
        // replace only the right arm and the head.
        Idle(p, t);
        // Runs from 0 to 1 and back every 2 seconds. At 1 the elbow is at -138 and the head is
        // tipped back 14 degrees, so cup and head move together.
        float sip = 0.5f + 0.5f * MathF.Sin(t * Tau * 0.5f);
        p[(int)RightArmPitch] = -38f - 8f * sip;
        p[(int)RightArmRoll] = 22f;
        p[(int)RightElbow] = -128f - 10f * sip;
        p[(int)HeadPitch] = -14f * sip;
    }

    private static void ChangeCloth(Span<float> p, float t)
    {
        float w = MathF.Sin(t * Tau * 2f);
        p[(int)LeftArmRoll] = -115f; p[(int)RightArmRoll] = 115f;
        p[(int)LeftElbow] = -30f; p[(int)RightElbow] = -30f;
        p[(int)TorsoYaw] = 20f * w;
    }

    private static void StairMill(Span<float> p, float t)
    {
        float s = MathF.Sin(t * Tau * 1f);
        // The two weights add up to 1, so one leg straightens exactly as the other lifts. At s = 1
        // the left thigh is at -55 with the knee at 75, and the right leg is straight.
        float up = 0.5f + 0.5f * s, down = 1f - up;
        p[(int)LeftLegPitch] = -55f * up; p[(int)LeftKnee] = 75f * up;
        p[(int)RightLegPitch] = -55f * down; p[(int)RightKnee] = 75f * down;
        p[(int)HipsHeight] = -0.05f - 0.03f * MathF.Abs(s);
        p[(int)TorsoPitch] = 10f;
        p[(int)LeftArmPitch] = -40f; p[(int)RightArmPitch] = -40f;
        p[(int)LeftElbow] = -45f; p[(int)RightElbow] = -45f;
    }

    private static void Elliptical(Span<float> p, float t)
    {
        float phase = t * Tau * 1.1f;
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        p[(int)LeftLegPitch] = -24f * s; p[(int)RightLegPitch] = 24f * s;
        p[(int)LeftKnee] = 18f + 18f * MathF.Max(0f, c); p[(int)RightKnee] = 18f + 18f * MathF.Max(0f, -c);
        p[(int)LeftArmPitch] = -38f + 22f * s; p[(int)RightArmPitch] = -38f - 22f * s;
        p[(int)LeftElbow] = -55f; p[(int)RightElbow] = -55f;
        p[(int)TorsoPitch] = 6f;
        p[(int)HipsHeight] = 0.015f * MathF.Abs(c);
    }

    private static void Cycling(Span<float> p, float t)
    {
        Seated(p, 0.26f);
        float phase = t * Tau * 1.4f;
        float s = MathF.Sin(phase);
        // Replaces the fixed legs from Seated. At s = -1 the left thigh is raised to -86 with the
        // knee at 100; at s = 1 it is down at -38 with the knee at 44. The right leg does the
        // reverse.
        p[(int)LeftLegPitch] = -62f + 24f * s; p[(int)LeftKnee] = 72f - 28f * s;
        p[(int)RightLegPitch] = -62f - 24f * s; p[(int)RightKnee] = 72f + 28f * s;
        p[(int)TorsoPitch] = 28f;
        p[(int)HeadPitch] = -22f;
        p[(int)LeftArmPitch] = -72f; p[(int)RightArmPitch] = -72f;
        p[(int)LeftElbow] = -12f; p[(int)RightElbow] = -12f;
    }

    private static void Butterfly(Span<float> p, float t)
    {
        Seated(p, 0.42f);
        // Starts at 0 with no velocity, so the exercise begins with open arms, closes after 1
        // second and is open again after 2.
        float close = 0.5f - 0.5f * MathF.Cos(t * Tau * 0.5f);
        p[(int)LeftArmRoll] = -84f; p[(int)RightArmRoll] = 84f;
        p[(int)LeftArmYaw] = 75f * close; p[(int)RightArmYaw] = -75f * close;
        p[(int)LeftElbow] = -30f; p[(int)RightElbow] = -30f;
    }

    private static void Dumbbell(Span<float> p, float t)
    {
        Idle(p, t);
        float w = t * Tau * 0.6f;
        p[(int)LeftArmPitch] = -10f; p[(int)RightArmPitch] = -10f;
        // The elbows curl in turn between -20 and -125: when the left is fully bent, the right is
        // at its lowest.
        p[(int)LeftElbow] = -20f - 105f * (0.5f + 0.5f * MathF.Sin(w));
        p[(int)RightElbow] = -20f - 105f * (0.5f - 0.5f * MathF.Sin(w));
        p[(int)LeftLegRoll] = -3f; p[(int)RightLegRoll] = 3f;
    }

    private static void KettleBell(Span<float> p, float t)
    {
        // Height of the swing. At 1 the arms are level at -90 and the body stands straight; at 0
        // the arms hang at -8 and squat is full.
        float s = 0.5f + 0.5f * MathF.Sin(t * Tau * 0.7f);
        float squat = 1f - s;
        p[(int)LeftArmPitch] = -8f - 82f * s; p[(int)RightArmPitch] = -8f - 82f * s;
        p[(int)LeftArmRoll] = 6f; p[(int)RightArmRoll] = -6f;
        p[(int)TorsoPitch] = 38f * squat;
        p[(int)HeadPitch] = -25f * squat;
        p[(int)LeftLegPitch] = -28f * squat; p[(int)RightLegPitch] = -28f * squat;
        p[(int)LeftKnee] = 40f * squat; p[(int)RightKnee] = 40f * squat;
        p[(int)LeftLegRoll] = -8f; p[(int)RightLegRoll] = 8f;
        p[(int)HipsHeight] = -0.1f * squat;
    }

    private static void Yoga(Span<float> p, float t)
    {
        // Tree pose and warrior, five seconds each.
        float sway = MathF.Sin(t * Tau * 0.25f);
        // The cast drops the fraction, so each block of five seconds gets a number and even blocks
        // show the tree: t = 7 gives 1, the warrior, and t = 12 gives 2, the tree again. The
        // branches set different channels and rely on the clear in Write to remove the other's
        // angles.
        if ((int)(t / 5f) % 2 == 0)
        {
            p[(int)LeftArmPitch] = -168f; p[(int)RightArmPitch] = -168f;
            p[(int)LeftArmRoll] = 8f; p[(int)RightArmRoll] = -8f;
            p[(int)RightLegPitch] = -30f; p[(int)RightLegRoll] = 48f; p[(int)RightKnee] = 115f;
            p[(int)TorsoRoll] = 2.5f * sway;
        }
        else
        {
            p[(int)LeftArmRoll] = -90f; p[(int)RightArmRoll] = 90f;
            p[(int)LeftLegRoll] = -24f;
            p[(int)RightLegPitch] = -40f; p[(int)RightLegRoll] = 20f; p[(int)RightKnee] = 50f;
            p[(int)HipsHeight] = -0.12f;
            p[(int)HeadYaw] = 55f;
            p[(int)TorsoPitch] = 2f * sway;
        }
    }

    private static void Pilates(Span<float> p, float t)
    {
        // Seated on the ball, bouncing gently with the arms reaching forward.
        float b = MathF.Sin(t * Tau * 0.9f);
        // The seat drop itself moves between 0.325 and 0.395, which makes the bounce. The wider
        // leg roll below must come after this call to replace the one from Seated.
        Seated(p, 0.36f - 0.035f * b);
        p[(int)LeftLegRoll] = -14f; p[(int)RightLegRoll] = 14f;
        p[(int)LeftArmPitch] = -88f + 10f * b; p[(int)RightArmPitch] = -88f + 10f * b;
        p[(int)TorsoPitch] = -4f;
    }

    private static void Tire(Span<float> p, float t)
    {
        // Squat, grab, stand and push: one flip every 2.8 s.
        float lift = 0.5f - 0.5f * MathF.Cos(t * Tau / 2.8f);
        // The flip begins at lift 0, in the full squat, and stands upright after 1.4 seconds.
        // Legs, torso and hips follow squat while the arms follow lift, rising from -40 to -150.
        float squat = 1f - lift;
        p[(int)TorsoPitch] = 5f + 52f * squat;
        p[(int)HeadPitch] = -30f * squat;
        p[(int)LeftLegPitch] = -72f * squat; p[(int)RightLegPitch] = -72f * squat;
        p[(int)LeftKnee] = 95f * squat; p[(int)RightKnee] = 95f * squat;
        p[(int)HipsHeight] = -0.3f * squat;
        p[(int)HipsForward] = -0.1f * squat;
        p[(int)LeftArmPitch] = -40f - 110f * lift; p[(int)RightArmPitch] = -40f - 110f * lift;
        p[(int)LeftElbow] = -20f; p[(int)RightElbow] = -20f;
    }

    private static void Aerobics(Span<float> p, float t)
    {
        // Jumping jacks.
        float w = t * Tau * 1.2f;
        float open = 0.5f - 0.5f * MathF.Cos(w);
        p[(int)LeftArmRoll] = -15f - 150f * open; p[(int)RightArmRoll] = 15f + 150f * open;
        p[(int)LeftLegRoll] = -3f - 16f * open; p[(int)RightLegRoll] = 3f + 16f * open;
        // Zero both when the limbs are closed and when they are fully open, so each jack has two
        // hops and the feet are down at both ends.
        p[(int)HipsHeight] = 0.06f * MathF.Abs(MathF.Sin(w));
        p[(int)LeftKnee] = 8f; p[(int)RightKnee] = 8f;
    }

    private static void Dance(Span<float> p, float t)
    {
        float w = t * Tau * 1f;
        float s = MathF.Sin(w);
        p[(int)HipsRoll] = 7f * s;
        p[(int)HipsHeight] = -0.04f + 0.04f * MathF.Abs(MathF.Cos(w));
        p[(int)TorsoYaw] = 14f * s;
        p[(int)TorsoRoll] = -5f * s;
        p[(int)LeftArmPitch] = -75f - 70f * (0.5f + 0.5f * s); p[(int)RightArmPitch] = -75f - 70f * (0.5f - 0.5f * s);
        p[(int)LeftArmRoll] = -20f; p[(int)RightArmRoll] = 20f;
        p[(int)LeftElbow] = -40f; p[(int)RightElbow] = -40f;
        // Both legs get the same -6 * s, so they lean together with the sway instead of spreading:
        // at s = 1 they are at -14 and 2.
        p[(int)LeftLegRoll] = -8f - 6f * s; p[(int)RightLegRoll] = 8f - 6f * s;
        p[(int)LeftKnee] = 14f; p[(int)RightKnee] = 14f;
    }

    private static void Punching(Span<float> p, float t)
    {
        // Guard up, alternating jabs twice a second.
        float w = t * Tau * 1f;
        // Keeps the positive half of the wave, and the cube makes the jab short and sharp: half
        // way up the sine the arm has gone only 0.125 of the way. The right arm uses the negative
        // half, so both never punch at once.
        float left = MathF.Pow(MathF.Max(0f, MathF.Sin(w)), 3f);
        float right = MathF.Pow(MathF.Max(0f, -MathF.Sin(w)), 3f);
        p[(int)LeftArmPitch] = -55f - 32f * left; p[(int)LeftElbow] = -115f + 105f * left;
        p[(int)RightArmPitch] = -55f - 32f * right; p[(int)RightElbow] = -115f + 105f * right;
        p[(int)LeftArmRoll] = 10f; p[(int)RightArmRoll] = -10f;
        // Turns the torso one way for a left jab and the other way for a right one, up to 12
        // degrees.
        p[(int)TorsoYaw] = 12f * (right - left);
        p[(int)LeftLegPitch] = -14f; p[(int)RightLegPitch] = 12f;
        p[(int)LeftKnee] = 14f; p[(int)RightKnee] = 18f;
        p[(int)HipsHeight] = -0.03f;
    }

    private static void Stretching(Span<float> p, float t)
    {
        float bend = MathF.Sin(t * Tau * 0.3f);
        p[(int)LeftArmPitch] = -165f; p[(int)RightArmPitch] = -165f;
        p[(int)LeftArmRoll] = 10f; p[(int)RightArmRoll] = -10f;
        p[(int)TorsoRoll] = 16f * bend;
        // The hips tilt slightly against the torso, so the bend looks like a side stretch and not
        // a lean of the whole body.
        p[(int)HipsRoll] = -4f * bend;
        p[(int)LeftLegRoll] = -6f; p[(int)RightLegRoll] = 6f;
    }

    private static void PoleDance(Span<float> p, float t)
    {
        // One sway takes 2.5 seconds. The right arm and leg hold still as if gripping, while the
        // left arm, hips and torso move.
        float sway = MathF.Sin(t * Tau * 0.4f);
        p[(int)RightArmPitch] = -160f; p[(int)RightArmRoll] = -6f; p[(int)RightElbow] = -15f;
        p[(int)LeftArmRoll] = -70f - 15f * sway; p[(int)LeftElbow] = -20f;
        p[(int)RightLegPitch] = -50f; p[(int)RightKnee] = 75f; p[(int)RightLegRoll] = 10f;
        p[(int)HipsYaw] = 25f * sway;
        p[(int)TorsoRoll] = 8f * sway;
        p[(int)HeadPitch] = -10f;
    }

    /// <summary>
    /// NaN fails both comparisons and is returned unchanged.
    /// </summary>
    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
