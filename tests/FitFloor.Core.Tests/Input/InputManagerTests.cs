/*
 * Runs InputManager in a small world with one UI button and checks which touches it reports. The
 * constructor builds the scene, subscribes to the manager's start, move and end events and steps
 * one frame; the handlers write each event with its position to _events, which the tests compare.
 * Most tests go through the scope's Press, Drag and Release, while one calls the manager's finger
 * methods directly to choose the finger index.
 */
using System.Numerics;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using FitFloor.Core.Tests.Services;
using FitFloor.Engine.Ui;

namespace FitFloor.Core.Tests.Inputs;

[Collection(ServicesCollection.Name)]
public sealed class InputManagerTests : IDisposable
{
    private static readonly Vector2 ButtonCentre = new(100, 100);
    private readonly ServicesScope _scope = new();
    private readonly InputManager _input;
    private readonly List<string> _events = [];

    public InputManagerTests()
    {
        // A button in the top-left corner, 200x200 around (100, 100).
        var canvas = _scope.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var button = _scope.World.CreateObject("Button", canvas.Transform);
        button.AddComponent<UiRect>(r => r.Anchor(Vector2.Zero, new Vector2(200, 200), Vector2.Zero));
        button.AddComponent<UiImage>();

        _scope.Create("Input").AddComponent<InputManager>();
        // The component has to be added first, since the ! relies on the registry already knowing
        // the manager.
        _input = Singleton.Get<InputManager>()!;
        _input.OnStartTouch += (_, e) => _events.Add($"start {e.Position.X},{e.Position.Y}");
        _input.OnPerformingTouch += (_, e) => _events.Add($"move {e.Position.X},{e.Position.Y}");
        _input.OnEndTouch += (_, e) => _events.Add($"end {e.Position.X},{e.Position.Y}");
        _scope.Step(); // the manager starts ticking from the first frame
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_first_finger_gives_start_move_and_end_with_position_and_game_time()
    {
        // With the step in the constructor this makes 60, which puts game time near 1 second; the
        // range check on startedAt depends on it.
        _scope.Step(59);
        _scope.Press(new Vector2(600, 400));
        var startedAt = _input.TouchEventArgs!.Time;
        _scope.Drag(new Vector2(600, 400)); // no movement, no event
        _scope.Drag(new Vector2(640, 380));
        _scope.Release();

        Assert.Equal(["start 600,400", "move 640,380", "end 640,380"], _events);
        // TouchEventArgs holds the latest event, so by now it describes the end. The start time
        // had to be read earlier for that reason.
        Assert.Equal(_scope.World.Time.GameTime, _input.TouchEventArgs.Time, 4);
        Assert.InRange(startedAt, 0.98f, 1.02f);
    }

    [Fact]
    public void While_disabled_nothing_is_raised_not_even_the_end_of_a_started_touch()
    {
        _scope.Press(new Vector2(600, 400));
        _input.DisableInput = true;
        _scope.Drag(new Vector2(650, 400));
        _scope.Release();
        // Lifts the block again. The finger is already up, and the missed end is not delivered
        // afterwards.
        _input.ListenInputStatus(false);
        var last = _input.TouchEventArgs;

        Assert.Equal(["start 600,400"], _events);
        // Still the position of the start: the drag to 650 did not update the arguments either.
        Assert.Equal(new Vector2(600, 400), last!.Position);

        _scope.Press(new Vector2(700, 300));
        Assert.Equal("start 700,300", _events[^1]);
    }

    [Fact]
    public void Other_fingers_are_ignored()
    {
        // Finger 1 comes down first and is still ignored, so the index decides and not the order
        // of arrival.
        _input.FingerDown(1, new Vector2(10, 10));
        _input.FingerDown(0, new Vector2(600, 400));
        _input.FingerTouching(1, new Vector2(20, 20));
        _input.FingerUp(1, new Vector2(20, 20));

        Assert.Equal(["start 600,400"], _events);
    }

    [Fact]
    public void A_very_first_touch_on_the_ui_is_refused_whole_while_later_ones_only_lose_their_start()
    {
        _scope.Press(ButtonCentre);
        _scope.Drag(new Vector2(700, 400)); // moved off the button: the touch never started
        _scope.Release();
        Assert.Empty(_events);

        // A normal touch has to come first, because a press on the UI is treated differently once
        // a touch has started.
        _scope.Press(new Vector2(600, 400));
        _scope.Release();
        _events.Clear();

        _scope.Press(ButtonCentre);
        _scope.Drag(new Vector2(150, 150)); // still on the button
        _scope.Drag(new Vector2(700, 400));
        _scope.Release();
        // Moves are held back while the finger is over the button. Listeners can therefore get a
        // move and an end without a start.
        Assert.Equal(["move 700,400", "end 700,400"], _events);
    }
}
