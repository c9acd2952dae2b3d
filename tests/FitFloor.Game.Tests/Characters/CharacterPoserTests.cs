/*
 * Checks how a character's pose follows its animator settings and its movement over the ground.
 * Each test builds a Person with its own world, sets triggers, bools, floats or layer weights on
 * the rig's animator, or moves the owner, and then steps frames. The result is read either as the
 * poser's Activity or as limb positions in model space. Poses blend over several frames, so limb
 * checks step longer than checks of the activity alone.
 */
using FitFloor.Testing;
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;

namespace FitFloor.Game.Tests.Characters;

public sealed class CharacterPoserTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A person alone in its own world, so tests share no state.
    /// </summary>
    private sealed class Person
    {
        public Person()
        {
            World = new World();
            Owner = World.CreateObject("Person");
            // The fixed seed gives the same body in each run, which keeps the limb measurements
            // comparable.
            Rig = HumanoidBuilder.Build(Owner, HumanoidStyle.Customer(new Random(5), HumanoidGender.Male));
            // Runs one frame so that the limbs are posed before a test takes its first reading.
            Step(1);
        }

        public World World { get; }
        public SceneObject Owner { get; }
        public HumanoidRig Rig { get; }
        public CharacterPoser Poser => Rig.Poser;

        public void Step(int frames) => World.StepFrames(frames, Frame);

        /// <summary>Carries the person along at <paramref name="velocity"/> for <paramref name="frames"/> frames, as a navigation agent would.</summary>
        public void Move(Vector3 velocity, int frames)
        {
            // The owner is shifted before each step, so every frame shows the poser a small
            // displacement. At 1.5 units a second that is 0.025 per frame.
            for (int i = 0; i < frames; i++)
            {
                Owner.Transform.Position += velocity * Frame;
                World.Step(Frame);
            }
        }

        /// <summary>
        /// Measured relative to the model, so moving the person does not show up as limb movement.
        /// </summary>
        public Vector3 Local(Transform t) => Rig.Model.Transform.InverseTransformPoint(t.Position);
    }

    [Theory]
    [InlineData("Treadmill", CharacterActivity.Treadmill)]
    [InlineData("Spinner", CharacterActivity.Cycling)]
    [InlineData("StairMill", CharacterActivity.StairMill)]
    [InlineData("Eliptic", CharacterActivity.Elliptical)]
    [InlineData("Dumbbell", CharacterActivity.Dumbbell)]
    [InlineData("KettleBell", CharacterActivity.KettleBell)]
    [InlineData("PunchingBag", CharacterActivity.Punching)]
    [InlineData("Yoga", CharacterActivity.Yoga)]
    [InlineData("Pilates", CharacterActivity.Pilates)]
    [InlineData("Tire", CharacterActivity.Tire)]
    [InlineData("Aerobik", CharacterActivity.Aerobics)]
    [InlineData("Butterfly", CharacterActivity.Butterfly)]
    [InlineData("Idle1", CharacterActivity.Stretching)]
    [InlineData("PoleDance", CharacterActivity.PoleDance)]
    [InlineData("Drink", CharacterActivity.Drink)]
    [InlineData("Sit", CharacterActivity.Sit)]
    [InlineData("FastSwim", CharacterActivity.Swim)]
    [InlineData("SwimIdle", CharacterActivity.SwimIdle)]
    [InlineData("Walk", CharacterActivity.Idle)] // told to walk but not moving yet
    [InlineData("Wait", CharacterActivity.Idle)]
    [InlineData("SomethingElse", CharacterActivity.Idle)]
    public void The_last_trigger_chooses_what_a_standing_person_does(string trigger, CharacterActivity expected)
    {
        var person = new Person();
        // A trigger with no activity of its own, such as "SomethingElse", must fall back to Idle.
        person.Rig.Animator.SetTrigger(trigger);
        person.Step(2);
        Assert.Equal(expected, person.Poser.Activity);
    }

    [Fact]
    public void Exercises_move_the_limbs_over_time()
    {
        var person = new Person();
        person.Rig.Animator.SetTrigger("Dumbbell");
        // Half a second lets the blend from idle finish, so the samples show the exercise and not
        // the transition into it.
        person.Step(30);
        var samples = new List<float>();
        // Sixty samples two frames apart cover two seconds of the curl; the spread between highest
        // and lowest is what counts, not the phase.
        for (int i = 0; i < 60; i++)
        {
            person.Step(2);
            samples.Add(person.Local(person.Rig.LeftHand).Y);
        }
        Assert.True(samples.Max() - samples.Min() > 0.2f, "the curl lifts the hand");
    }

    [Fact]
    public void Moving_over_the_ground_walks_faster_runs_and_a_teleport_is_not_movement()
    {
        var person = new Person();
        // No animator value is set: walking is recognised from the change in position alone. The
        // speed needs some frames to settle, hence 40 frames and a tolerance of 0.1.
        person.Move(new Vector3(1.5f, 0f, 0f), 40);
        Assert.Equal(CharacterActivity.Walk, person.Poser.Activity);
        Assert.Equal(1.5f, person.Poser.GroundSpeed, 0.1f);

        // The legs swing through a stride: the left foot is in front of the hip, then behind it.
        var ahead = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            person.Move(new Vector3(1.5f, 0f, 0f), 1);
            // The person is moved along X without being turned, while the swing is read along the
            // model's own Z, so travel cannot pass for a stride.
            ahead.Add(person.Local(person.Rig.LeftLowerLeg).Z);
        }
        Assert.True(ahead.Max() > 0.1f && ahead.Min() < -0.1f, $"{ahead.Min()}..{ahead.Max()}");

        // 1.5 units a second counts as walking and 5 as running, so the switch lies between them.
        person.Move(new Vector3(0f, 0f, 5f), 40);
        Assert.Equal(CharacterActivity.Run, person.Poser.Activity);

        // A second at rest brings the activity back to Idle, so the jump below starts from a
        // standing person.
        person.Step(60);
        Assert.Equal(CharacterActivity.Idle, person.Poser.Activity);
        // Six units in one frame would be 360 a second if taken as speed. Such a jump must be left
        // out, or a person who is repositioned would break into a run.
        person.Owner.Transform.Position += new Vector3(6f, 0f, 0f);
        person.Step(1);
        Assert.Equal(CharacterActivity.Idle, person.Poser.Activity);
    }

    [Fact]
    public void The_walking_flag_walks_in_place_at_the_animation_speed()
    {
        var person = new Person();
        // The owner stays where it is, so the flag and the speed value alone have to produce the
        // walk, as for a person on the spot.
        person.Rig.Animator.SetBool("isWalking", true);
        person.Rig.Animator.SetFloat("speed", 1.4f);
        person.Step(10);
        Assert.Equal(CharacterActivity.Walk, person.Poser.Activity);
    }

    [Fact]
    public void At_or_below_the_water_line_the_body_lies_in_the_water_and_treads_when_still()
    {
        var person = new Person();
        // The height is negative, which puts the body in the water. The walking flag then chooses
        // between treading and swimming, instead of between standing and walking.
        person.Rig.Animator.SetFloat("yHeight", -1f);
        person.Step(30);
        Assert.Equal(CharacterActivity.SwimIdle, person.Poser.Activity);

        person.Rig.Animator.SetBool("isWalking", true);
        person.Step(30);
        Assert.Equal(CharacterActivity.Swim, person.Poser.Activity);
        // Face down: the hips' up axis points along the direction of travel, not the sky.
        var up = person.Rig.Hips.Up;
        // For an upright body the hips' up axis would be mostly Y; above 0.9 on Z the body is
        // nearly level.
        Assert.True(up.Z > 0.9f, $"hips up {up}");
    }

    [Fact]
    public void The_arms_layer_holds_the_arms_forward_under_the_carry_root_while_standing_or_walking_only()
    {
        var person = new Person();
        // Taken before the layer is raised, as the baseline that the forward reach is compared
        // with.
        var idleHand = person.Local(person.Rig.RightHand);
        person.Rig.Animator.SetLayerWeight(person.Rig.Animator.GetLayerIndex("Arms"), 1f);
        person.Step(30);
        // The weight is compared exactly, so the blend must have reached 1 within 30 frames and
        // not merely come close.
        Assert.Equal(1f, person.Poser.CarryWeight);
        var hand = person.Local(person.Rig.RightHand);
        var carry = person.Local(person.Rig.CarryRoot);
        Assert.True(hand.Z > idleHand.Z + 0.3f, $"hand {hand}");
        // The hand has to be near the height of the carry root, where a carried stack would sit.
        Assert.True(MathF.Abs(hand.Y - carry.Y) < 0.2f, $"hand {hand} carry root {carry}");

        // The arms layer is still at full weight, yet the exercise takes over. The lowered hips
        // show that the seated pose really is applied and not just reported.
        person.Rig.Animator.SetTrigger("Spinner");
        person.Step(30);
        Assert.Equal(CharacterActivity.Cycling, person.Poser.Activity);
        Assert.True(person.Local(person.Rig.Hips).Y < HumanoidBuilder.HipHeight - 0.15f, "seated on the bike");
    }

    [Theory]
    [InlineData(null, CharacterActivity.Yoga)]
    [InlineData("Spinner", CharacterActivity.Cycling)]
    [InlineData("Pilates", CharacterActivity.Pilates)]
    [InlineData("Dance", CharacterActivity.Dance)]
    [InlineData("PoleLesson", CharacterActivity.PoleDance)]
    public void The_interaction_layer_plays_the_lesson_that_is_on(string? lesson, CharacterActivity expected)
    {
        var person = new Person();
        var animator = person.Rig.Animator;
        // The null case sets no lesson, so the interaction layer by itself must fall back to Yoga.
        if (lesson != null) animator.SetBool(lesson, true);
        animator.SetLayerWeight(animator.GetLayerIndex("Interaction"), 1f);
        person.Step(3);
        Assert.Equal(expected, person.Poser.Activity);

        // Without the layer a lesson's bool alone is a studio lesson, which a standing character still plays.
        animator.SetLayerWeight(animator.GetLayerIndex("Interaction"), 0f);
        person.Step(3);
        // With the layer off, only a lesson's bool keeps the activity going; the null case has
        // nothing left to play and goes idle.
        Assert.Equal(lesson == null ? CharacterActivity.Idle : expected, person.Poser.Activity);
        // The lesson's bool is still on here, so this shows that walking takes priority over a
        // lesson.
        animator.SetBool("isWalking", true);
        person.Step(3);
        Assert.Equal(CharacterActivity.Walk, person.Poser.Activity);
        animator.SetBool("isWalking", false);
        // Both flags are now off, so no earlier activity may linger.
        if (lesson != null) animator.SetBool(lesson, false);
        person.Step(3);
        Assert.Equal(CharacterActivity.Idle, person.Poser.Activity);
    }

    [Fact]
    public void Sitting_lowers_the_hips_to_seat_height_with_a_short_blend()
    {
        var person = new Person();
        person.Rig.Animator.SetTrigger("Sit");
        person.Step(3);
        // Three frames are 0.05 seconds, too short for the hips to have dropped; a pose that
        // snapped into place would fail here.
        Assert.True(person.Local(person.Rig.Hips).Y > 0.6f, "still blending");
        person.Step(30);
        // After 33 frames the blend is over and the hips rest 0.42 below standing height, within
        // 0.01.
        Assert.Equal(HumanoidBuilder.HipHeight - 0.42f, person.Local(person.Rig.Hips).Y, 0.01f);
    }
}
