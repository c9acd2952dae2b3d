/*
 * Checks that GamepadKeys.AddHeld turns the stick and buttons of a pad into the keyboard keys the
 * engine reads, adding them to a list the caller owns. The expected lists also fix the order of
 * the keys, because the comparison goes element by element.
 */
using System.Numerics;
using FitFloor.Desktop.Settings;
using FitFloor.Engine.Input;

namespace FitFloor.Desktop.Tests.Settings;

public class GamepadKeysTests
{
    /// <summary>
    /// Reports its stick and buttons even when it is unavailable, so the unplugged case passes only
    /// if AddHeld checks IsAvailable.
    /// </summary>
    public sealed class Pad(bool available, Vector2 stick, params PadButton[] down) : IGamepad
    {
        public bool IsAvailable => available;
        public Vector2 LeftStick => stick;
        public bool IsDown(PadButton button) => down.Contains(button);
    }

    /// <summary>
    /// Left or right comes before up or down, and the order of the buttons passed in does not
    /// matter.
    /// </summary>
    public static TheoryData<Pad, Key[]> Cases => new()
    {
        { new(true, Vector2.Zero), [] },
        { new(true, new(0.3f, -0.4f)), [] },                  // inside the threshold
        { new(true, new(0.9f, -0.8f)), [Key.D, Key.W] },        // up and right (y is down on a pad)
        { new(true, new(-1f, 1f)), [Key.A, Key.S] },
        { new(true, Vector2.Zero, PadButton.Confirm, PadButton.Start, PadButton.DpadDown), [Key.Down, Key.Enter, Key.Escape] },
        { new(false, new(1f, 0f), PadButton.Start), [] },       // unplugged
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pad_arrives_as_the_keys_the_game_knows(Pad pad, Key[] expected)
    {
        var held = new List<Key>();
        GamepadKeys.AddHeld(pad, held);
        Assert.Equal(expected, held);
    }

    [Fact]
    public void A_key_already_held_is_not_added_twice()
    {
        var held = new List<Key> { Key.W };
        // Stick up means W, which the keyboard already put in the list.
        GamepadKeys.AddHeld(new Pad(true, new(0f, -1f)), held);
        Assert.Equal([Key.W], held);
    }
}
