/*
 * Takes a simulated player through a lesson on an interaction zone: charging the ring, joining,
 * earning money, leaving, and the analytics events sent on the way. ZoneScene builds the zone
 * inside a PlayerScene, and the tests drive it with stick input and simulated seconds or act on
 * the zone directly. The lesson tests call WalkInAndStand first, because the charge runs while the
 * character stands still, and their later timings count from there.
 */
using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using FitFloor.Game.Tests.Player;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Helpers;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these scenes never overlap
/// with those of other classes carrying this collection name.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class InteractionZoneTests
{
    private static readonly SceneTemplate Money = new("Money", piece =>
        piece.AddComponent<MeshRenderer>(r => r.Shape = MeshShape.Box));

    private static readonly Vector3 ZoneAt = new(0f, 0f, 3f);

    private sealed class ZoneScene : IDisposable
    {
        public ZoneScene(InteractionZoneKind kind = InteractionZoneKind.Default)
        {
            // The zone is built by a callback that PlayerScene runs during its own construction,
            // so this local is filled by the time the constructor returns and Zone can be set from
            // it.
            DefaultInteractionZone? zone = null;
            Scene = new PlayerScene(extra: w => zone = InteractionZoneBuilder.Build(w, kind, ZoneAt, Quaternion.Identity, LessonType.Pilates, Money));
            Zone = zone!;
        }

        public PlayerScene Scene { get; }
        public DefaultInteractionZone Zone { get; }

        /// <summary>Walks onto the pad and stands still there.</summary>
        public void WalkInAndStand()
        {
            // The walk need not end at the pad's centre, since joining places the character there.
            // The step after the release gives the zone a frame with the stick let go.
            Scene.Stick(0f, 1f);
            Scene.Seconds(0.9f);
            Scene.Release();
            Scene.Step();
        }

        /// <summary>
        /// The prefix filter keeps other analytics out, so tests can compare the exact list and
        /// order of lesson events.
        /// </summary>
        public List<string> Events() => Scene.Scope.Analytics().Select(a => a.Name).Where(n => n.StartsWith("master_class", StringComparison.Ordinal)).ToList();

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Standing_still_for_about_a_second_joins_the_lesson_and_places_the_character()
    {
        using var z = new ZoneScene();
        z.WalkInAndStand();
        Assert.False(z.Zone.CanInteract);
        // Half a second shows the ring but does not join; with the next 0.6 s the total is 1.1 s,
        // just past the charge of about one second.
        z.Scene.Seconds(0.5f);
        Assert.True(z.Zone.loadingImage!.IsShown);
        Assert.False(z.Zone.CanInteract);
        z.Scene.Seconds(0.6f);

        Assert.True(z.Zone.CanInteract);
        var player = z.Scene.Player;
        Assert.True(player.InInteraction);
        Assert.Equal(ZoneAt.X, player.Transform.Position.X, 3);
        Assert.Equal(ZoneAt.Z, player.Transform.Position.Z, 3);
        // Joining raises the animation layer, hides the carried stuff and switches off the
        // hologram. Leaving has to undo all three, which the test on moving away checks.
        Assert.Equal(1f, player.GetAnimatorLayerWeight("Interaction"));
        Assert.False(player.mainStuffCollectorRoot!.SceneObject.ActiveSelf);
        Assert.False(z.Zone.hologram!.ActiveSelf);
        Assert.False(z.Zone.loadingImage.IsShown);
        Assert.Equal(["master_class_interaction_start"], z.Events());
    }

    [Fact]
    public void Money_comes_five_seconds_after_joining_then_every_ten_and_a_fourth_piece_reuses_the_first_spot()
    {
        using var z = new ZoneScene();
        z.WalkInAndStand();
        z.Scene.Seconds(1.1f); // joined
        // Joining happens about 1 s after standing still, so pieces are due near 6, 16, 26 and 36
        // s. The checks fall at 5.9, 6.3, 15.9, 16.5 and 36.7 s, close to either side of a due
        // time.
        z.Scene.Seconds(4.8f);
        Assert.Empty(z.Zone.MoneyInstanceList);
        z.Scene.Seconds(0.4f);
        Assert.Single(z.Zone.MoneyInstanceList);
        z.Scene.Seconds(9.6f);
        Assert.Single(z.Zone.MoneyInstanceList);
        z.Scene.Seconds(0.6f);
        Assert.Equal(2, z.Zone.MoneyInstanceList.Count);
        z.Scene.Seconds(20.2f);

        var pieces = z.Zone.MoneyInstanceList;
        Assert.Equal(4, pieces.Count);
        var spots = z.Zone.moneySpawnPointList;
        // There are three spots, so the piece at index 3 lands on spot 3 % 3 = 0 again, on top of
        // the first.
        for (int i = 0; i < 4; i++) Assert.Equal(spots[i % 3].Position, pieces[i].Transform.Position);
    }

    [Fact]
    public void A_picked_up_piece_frees_its_place_in_the_count()
    {
        using var z = new ZoneScene();
        z.Zone.SpawnMoney(2);
        // Destroying the second piece takes the list from two entries to one. The next piece is
        // placed by that count, so it gets spot 1 and not spot 2.
        z.Scene.World.Destroy(z.Zone.MoneyInstanceList[1]);
        z.Scene.Step();
        Assert.Single(z.Zone.MoneyInstanceList);
        z.Zone.SpawnMoney(1);
        Assert.Equal(z.Zone.moneySpawnPointList[1].Position, z.Zone.MoneyInstanceList[1].Transform.Position);
    }

    [Fact]
    public void Moving_ends_the_lesson_once_and_standing_still_again_charges_the_ring_anew()
    {
        using var z = new ZoneScene();
        z.WalkInAndStand();
        z.Scene.Seconds(1.5f);
        Assert.True(z.Zone.CanInteract);

        // At about 2.8 units/s, 0.2 s moves the character roughly half a unit, so it is still on
        // the pad and can charge again without walking in anew.
        z.Scene.Stick(1f, 0f);
        z.Scene.Seconds(0.2f);
        z.Scene.Release();
        z.Scene.Step();
        Assert.False(z.Zone.CanInteract);
        Assert.False(z.Scene.Player.InInteraction);
        Assert.True(z.Zone.hologram!.ActiveSelf);
        Assert.True(z.Scene.Player.mainStuffCollectorRoot!.SceneObject.ActiveSelf);
        Assert.Equal(0f, z.Scene.Player.GetAnimatorLayerWeight("Interaction"));
        Assert.Equal(["master_class_interaction_start", "master_class_interaction_end"], z.Events());
        Assert.True(z.Zone.Fill < 0.1f);

        z.Scene.Seconds(1.2f);
        Assert.True(z.Zone.CanInteract);
        // Start, end and the second start: leaving sent its end event once and rejoining sent a
        // new start.
        Assert.Equal(3, z.Events().Count);
    }

    [Fact]
    public void The_end_event_names_the_lesson_and_how_long_it_lasted()
    {
        using var z = new ZoneScene();
        z.WalkInAndStand();
        z.Scene.Seconds(3f);
        z.Scene.Stick(-1f, 0f);
        z.Scene.Seconds(0.1f);
        // The log holds one JSON object per line, and Single also fails if the end event was
        // written twice.
        var line = File.ReadAllLines(Path.Combine(z.Scene.Scope.DataPath, "analytics.jsonl")).Single(l => l.Contains("interaction_end"));
        Assert.Contains("\"lesson_type\"", line);
        Assert.Contains("\"Pilates\"", line);
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        var time = doc.RootElement.GetProperty("params").EnumerateArray().Single(p => p.GetProperty("name").GetString() == "interaction_time").GetProperty("value").GetDouble();
        // The clock starts at joining, not at arrival: 3 s of standing less about 1 s of charging
        // leaves about 2 s.
        Assert.InRange(time, 1.8, 2.2);
    }

    [Theory]
    [InlineData(InteractionZoneKind.YogaMat)]
    [InlineData(InteractionZoneKind.Pilates)]
    [InlineData(InteractionZoneKind.Spinner)]
    public void The_lesson_prop_shows_only_during_the_lesson(InteractionZoneKind kind)
    {
        using var z = new ZoneScene(kind);
        // The mat and the spinner are shown by their object's active flag, the ball by its
        // renderer. Wrapping the read in a function lets the same check run before, during and
        // after the lesson.
        Func<bool> shown = z.Zone switch
        {
            YogaMatInteractionZone y => () => y.yogaMat!.ActiveSelf,
            PilatesInteractionZone p => () => p.ballRenderer!.Enabled,
            SpinnerInteractionZone s => () => s.spinner!.ActiveSelf,
            _ => throw new InvalidOperationException(),
        };
        Assert.False(shown());
        z.WalkInAndStand();
        z.Scene.Seconds(1.5f);
        Assert.True(shown());
        z.Scene.Stick(1f, 0f);
        z.Scene.Seconds(0.2f);
        Assert.False(shown());
    }

    [Fact]
    public void Switching_off_a_zone_nobody_uses_leaves_the_character_alone_and_sends_nothing()
    {
        using var z = new ZoneScene();
        // With the character away from the pad no lesson is on, so switching off must skip the
        // leaving steps: a changed position or an end event would show that they ran.
        z.Scene.Player.Transform.Position = new Vector3(5f, 0f, -2f);
        z.Scene.Step();
        z.Zone.SceneObject.SetActive(false);
        z.Scene.Step();
        Assert.Equal(new Vector3(5f, 0f, -2f), z.Scene.Player.Transform.Position);
        Assert.Empty(z.Events());
    }

    [Fact]
    public void Switching_off_a_zone_during_the_lesson_lets_the_character_go()
    {
        using var z = new ZoneScene();
        z.WalkInAndStand();
        z.Scene.Seconds(1.5f);
        z.Zone.SceneObject.SetActive(false);
        z.Scene.Step();
        Assert.False(z.Scene.Player.InInteraction);
        // A start and an end: switching the zone off in mid-lesson counts as leaving, so the event
        // pair stays complete.
        Assert.Equal(2, z.Events().Count);
    }
}
