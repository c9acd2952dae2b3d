using System.Numerics;
using FitFloor.Engine.Input;

namespace FitFloor.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_restored_frame_reads_as_captured_edges_included_and_the_next_frame_derives_its_edges_from_it()
    {
        var source = new InputState { ScreenSize = new Vector2(1920, 1080) };
        source.SetPointer(new Vector2(10, 20), held: true);
        source.SetKeys([Key.W, Key.A]);
        var captured = source.Capture();

        var copy = new InputState();
        copy.Restore(captured);

        Assert.True(captured.SameAs(copy.Capture()));
        Assert.Equal([Key.W, Key.A], captured.Held); // ascending, as the enum orders them
        Assert.True(copy.PointerDown && copy.WasPressed(Key.W) && copy.IsHeld(Key.A));
        Assert.Equal(new Vector2(1920, 1080), copy.ScreenSize);

        // The pointer still held and W let go: no new down edge, an up edge for W only.
        copy.SetPointer(new Vector2(10, 20), held: true);
        copy.SetKeys([Key.A]);
        Assert.False(copy.PointerDown);
        Assert.True(copy.WasReleased(Key.W));
        Assert.False(copy.WasPressed(Key.A));
    }
}
