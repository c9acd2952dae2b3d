/*
 * Lets an AutoplayBot play in a BotScene, where the walker moves only by the joystick and walls
 * really stop it. A test lists targets in scene.Truth, which the sensor copies into the bot's view
 * at each read, so a change made there is what the bot sees next. The callback given to scene.Run
 * plays the game's side after each world step: it takes payment, hands over stuff or removes a
 * target. The checks then look at where the walker ended, the bot's goal, phase and counters, and
 * what is left in Truth.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Ui;
using FitFloor.Game.Tests.Startup;
using _Game.Autoplay;

namespace FitFloor.Game.Tests.Autoplay;

[Collection(GameStaticsCollection.Name)]
public sealed class AutoplayBotTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.6f, -0.8f)]
    public void The_bot_walks_round_a_wall_to_an_affordable_zone_and_stands_still_on_it_using_only_the_stick(float cameraX, float cameraZ)
    {
        using var scene = new BotScene();
        var camera = new Vector3(cameraX, 0f, cameraZ);
        // Both must hold the same direction: the walker turns stick axes into motion by its own
        // CameraForward, while the bot learns the camera from Truth. With the camera along +X,
        // right is -Z, so walking to the zone at +Z takes a stick pushed to the left.
        scene.Walker.CameraForward = camera;
        scene.Truth.CameraForward = camera;
        // The wall spans x = -6 to 6 between the start at z = -8 and the zone at z = 6. The floor
        // ends at x = -10 and 10, which leaves a way round either end.
        scene.Wall(new Vector3(0f, 0f, 0f), new Vector3(12f, 1f, 0.5f));
        var zone = new ZoneSight("zone", "PZ_Test", ZoneKind.Machine, new Vector3(0f, 0f, 6f), 200, 200);
        scene.Truth.Zones.Add(zone);
        scene.Truth.Money = 300;
        var bot = new AutoplayBot(scene.Sensor);

        // The zone takes 1 money every 10 frames from a character standing still on it, so it is never bought here.
        int frame = 0;
        scene.Run(bot, 15f, () =>
        {
            // Payment is taken only from a stopped walker near the zone's centre. At 60 frames a
            // second, 15 s give at most 90 payments, so the price of 200 keeps the goal alive to
            // the end.
            if (++frame % 10 != 0 || !scene.Walker.Stopped || Vec.FlatDistance(scene.WalkerPosition, zone.Position) > 0.6f) return;
            scene.Truth.Money--;
            zone = zone with { Remaining = zone.Remaining - 1 };
            // The with expression made a new sight, so it has to replace the listed one, or the
            // sensor would go on reporting the old remainder.
            scene.Truth.Zones[0] = zone;
        });

        Assert.Equal((GoalKind.BuyZone, BotPhase.Stand), (bot.Goal.Kind, bot.Phase));
        Assert.True(Vec.FlatDistance(scene.WalkerPosition, zone.Position) <= 0.5f, $"stands at {scene.WalkerPosition}");
        Assert.True(scene.Walker.Stopped);
        Assert.Equal(Vector2.Zero, scene.Joystick.BotAxes);
        // These two counters rule out the other ways to move: keys, a held pointer, or a stick
        // deflected by a source other than the bot.
        Assert.Equal(0, scene.FramesWithKeysOrPointer);
        Assert.Equal(0, scene.FramesMovedByOtherSource);
        Assert.Equal(0, bot.StuckCount);
    }

    [Fact]
    public void A_target_it_cannot_reach_gets_a_rest_and_the_bot_goes_for_the_next_best_one_the_same_way_each_run()
    {
        (Vector3 Position, int Stuck, GoalKind Kind, object? Source) RunOnce()
        {
            // Each run gets its own scene and bot with the same seed, so nothing carries over and
            // a difference between the runs can only come from nondeterminism.
            using var scene = new BotScene(seed: 7);
            // A walled-in zone, cheaper (so chosen first), and an open one.
            scene.Wall(new Vector3(0f, 0f, 3f), new Vector3(4f, 1f, 0.4f));
            scene.Wall(new Vector3(0f, 0f, 7f), new Vector3(4f, 1f, 0.4f));
            // The side walls run from z = 2.8 to 7.2, flush with the outer faces of the front and
            // back walls, so the box has no gap at its corners.
            scene.Wall(new Vector3(-2f, 0f, 5f), new Vector3(0.4f, 1f, 4.4f));
            scene.Wall(new Vector3(2f, 0f, 5f), new Vector3(0.4f, 1f, 4.4f));
            scene.Truth.Zones.Add(new ZoneSight("boxed", "PZ_Boxed", ZoneKind.Machine, new Vector3(0f, 0f, 5f), 100, 100));
            scene.Truth.Zones.Add(new ZoneSight("open", "PZ_Open", ZoneKind.Machine, new Vector3(-6f, 0f, 5f), 150, 150));
            // Enough for either zone, so being unable to pay is never the reason to pass one over.
            // Nothing takes payment here, and both zones stay listed throughout.
            scene.Truth.Money = 500;
            var bot = new AutoplayBot(scene.Sensor);
            scene.Run(bot, 30f);
            return (scene.WalkerPosition, bot.StuckCount, bot.Goal.Kind, bot.Goal.Source);
        }

        var first = RunOnce();
        var second = RunOnce();

        Assert.True(first.Stuck >= 1);
        Assert.Equal((GoalKind.BuyZone, (object)"open"), (first.Kind, first.Source));
        // The tuples are compared whole, the walker's position included and without tolerance, so
        // the slightest drift between the runs fails the test.
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_round_of_play_fetches_stuff_feeds_the_machine_picks_up_its_money_and_buys_the_zone()
    {
        using var scene = new BotScene();
        var truth = scene.Truth;
        object rack = "rack", machine = "machine", piece = "piece", zone = "zone";
        var rackAt = new Vector3(-5f, 0f, 0f);
        var machineAt = new Vector3(5f, 0f, 0f);
        var pieceAt = new Vector3(5f, 0f, -2.5f);
        var zoneAt = new Vector3(0f, 0f, 6f);
        scene.Wall(machineAt, new Vector3(1.2f, 1f, 1.2f));
        truth.StuffCapacity = 3;
        truth.Racks.Add(new Sight(rack, rackAt));
        truth.HungryMachines.Add(new Sight(machine, machineAt));
        int remaining = 80;
        truth.Zones.Add(new ZoneSight(zone, "PZ_Round", ZoneKind.Machine, zoneAt, remaining, remaining));

        // Holds a goal each time it differs from the one before, so its order is the order in
        // which the bot changed its mind.
        var goals = new List<GoalKind>();
        var bot = new AutoplayBot(scene.Sensor);
        bool insideMachine = false;
        int frame = 0;
        scene.Run(bot, 40f, () =>
        {
            frame++;
            var at = scene.WalkerPosition;
            if (goals.Count == 0 || goals[^1] != bot.Goal.Kind) goals.Add(bot.Goal.Kind);
            // The rack hands over a piece every 0.2 s to a character standing still in it.
            if (Vec.FlatDistance(at, rackAt) < 0.6f && scene.Walker.Stopped && frame % 12 == 0 && truth.StuffCarried < truth.StuffCapacity)
                truth.StuffCarried++;
            // The machine takes one piece when the character enters its trigger, and lays money.
            bool inside = Vec.FlatDistance(at, machineAt) < 1.3f;
            // Only the frame of entering counts, so a walker that stays inside feeds the machine
            // once. The box keeps the walker's centre at least 0.9 from the machine's (0.6 half
            // width plus 0.3 radius), within the 1.3 of the trigger.
            if (inside && !insideMachine && truth.StuffCarried > 0 && truth.HungryMachines.Count > 0)
            {
                truth.StuffCarried--;
                truth.HungryMachines.Clear();
                truth.MoneyPieces.Add(new Sight(piece, pieceAt, 100));
            }
            insideMachine = inside;
            if (truth.MoneyPieces.Count > 0 && Vec.FlatDistance(at, pieceAt) < 0.5f)
            {
                truth.MoneyPieces.Clear();
                truth.Money += 100;
            }
            // The zone takes 2 money a frame from a character standing still on it.
            if (remaining > 0 && Vec.FlatDistance(at, zoneAt) < 0.6f && scene.Walker.Stopped && truth.Money > 0)
            {
                // Capped by the money and by the remainder, so neither goes below zero. The price
                // of 80 takes 40 frames at 2 each.
                var paid = Math.Min(2, Math.Min(truth.Money, remaining));
                truth.Money -= paid;
                remaining -= paid;
                truth.Zones.Clear();
                // Listed again with what is still owed; at zero the zone stays off the list and
                // the bot has nothing more to buy.
                if (remaining > 0) truth.Zones.Add(new ZoneSight(zone, "PZ_Round", ZoneKind.Machine, zoneAt, 80, remaining));
            }
        });

        Assert.Equal(0, remaining);
        // The 100 from the machine less the 80 paid for the zone.
        Assert.Equal(20, truth.Money);
        // Delivered one of three; a stack still more than half full is not topped up.
        Assert.Equal(2, truth.StuffCarried);
        // Distinct keeps the first appearance of each goal, so returning to an earlier goal later
        // does not upset the expected order.
        var order = goals.Where(g => g != GoalKind.Idle).Distinct().ToList();
        Assert.Equal([GoalKind.FetchStuff, GoalKind.DeliverStuff, GoalKind.CollectMoney, GoalKind.BuyZone], order.Take(4));
    }

    [Fact]
    public void Money_lying_off_the_paths_in_an_area_the_character_can_enter_is_reached_by_going_on_straight_from_the_path_end()
    {
        // Regression: money swimmers drop lies in the pool, which paths go round; the bot pushed from the deck for
        // a moment only, gave up, and went for the next piece in the water, for hours.
        using var scene = new BotScene();
        // The area covers x = -4 to 4 and z = -2 to 6 and has no collider. The money at its centre
        // lies 4 from the nearest edge, far beyond the pick-up reach of 0.5, so stopping where
        // paths end is not enough.
        scene.NoPathArea(new Vector3(0f, 0f, 2f), new Vector3(8f, 1f, 8f));
        scene.Truth.MoneyPieces.Add(new Sight("in the water", new Vector3(0f, 0f, 2f), 5));
        var bot = new AutoplayBot(scene.Sensor);
        int picked = 0;

        scene.Run(bot, 15f, () => picked += scene.PickUpMoneyInReach());

        Assert.Equal(1, picked);
        Assert.Equal(0, bot.StuckCount);
    }

    [Fact]
    public void Many_targets_in_one_place_it_cannot_reach_hold_the_bot_only_until_it_leaves_the_place_alone()
    {
        using var scene = new BotScene(seed: 3);
        // A walled-in heap of money close by (each piece alone would be given a rest in turn), and one piece far away.
        scene.Wall(new Vector3(0f, 0f, -3f), new Vector3(5f, 1f, 0.4f));
        scene.Wall(new Vector3(0f, 0f, 1f), new Vector3(5f, 1f, 0.4f));
        scene.Wall(new Vector3(-2.5f, 0f, -1f), new Vector3(0.4f, 1f, 4.4f));
        scene.Wall(new Vector3(2.5f, 0f, -1f), new Vector3(0.4f, 1f, 4.4f));
        // Lays six columns and five rows: piece 8 is in column 2, row 1, at x = -0.3, z = -1.7.
        // The row nearest the start is at z = -2.2, while the wall's outer face at -3.2 and the
        // walker's radius of 0.3 hold its centre at -3.5 or farther. That is 1.3 away, out of the
        // 0.5 reach.
        for (int i = 0; i < 30; i++)
            scene.Truth.MoneyPieces.Add(new Sight($"walled in {i}", new Vector3(-1.5f + i % 6 * 0.6f, 0f, -2.2f + i / 6 * 0.5f), 5));
        var far = new Sight("far", new Vector3(8f, 0f, 8f), 5);
        scene.Truth.MoneyPieces.Add(far);
        var bot = new AutoplayBot(scene.Sensor);

        scene.Run(bot, 150f, () => scene.PickUpMoneyInReach());

        Assert.DoesNotContain(far, scene.Truth.MoneyPieces);
        Assert.True(bot.PlacesGivenUp >= 1);
        // All thirty walled-in pieces are still there, so the far piece was reached by giving up
        // the place and not by emptying it.
        Assert.Equal(30, scene.Truth.MoneyPieces.Count);
    }

    [Fact]
    public void A_machine_the_character_already_stands_in_is_left_and_entered_again()
    {
        using var scene = new BotScene();
        var truth = scene.Truth;
        // The walker starts at z = -8, 1.3 from the machine and so already within the 1.4 used as
        // its trigger below.
        var machineAt = new Vector3(0f, 0f, -6.7f);
        scene.Wall(machineAt, new Vector3(1f, 1f, 1f));
        truth.StuffCarried = 1;
        truth.StuffCapacity = 3;
        truth.HungryMachines.Add(new Sight("machine", machineAt));
        var bot = new AutoplayBot(scene.Sensor);
        // Starting as inside means standing still delivers nothing; the walker has to get beyond
        // 1.4 and come back.
        bool inside = true, retreated = false;

        scene.Run(bot, 10f, () =>
        {
            // Gathered over all frames, since the retreat is over by the time the run ends.
            retreated |= bot.Phase == BotPhase.Retreat;
            bool nowInside = Vec.FlatDistance(scene.WalkerPosition, machineAt) < 1.4f;
            if (nowInside && !inside && truth.HungryMachines.Count > 0)
            {
                truth.StuffCarried--;
                truth.HungryMachines.Clear();
            }
            inside = nowInside;
        });

        Assert.True(retreated);
        Assert.Empty(truth.HungryMachines);
        Assert.Equal(0, truth.StuffCarried);
    }

    [Fact]
    public void A_popup_is_closed_by_pressing_and_lifting_the_pointer_on_its_close_button_while_the_stick_rests()
    {
        using var scene = new BotScene();
        var world = scene.World;
        UiButton close = null!;
        FitFloor.Engine.Scene.SceneObject popup = null!;
        world.Build(() =>
        {
            var canvas = world.CreateObject("PopupCanvas");
            canvas.AddComponent<Canvas>(c => c.SortOrder = 50);
            canvas.AddComponent<UiRect>().Stretch();
            popup = world.CreateObject("SomePopup", canvas.Transform);
            popup.AddComponent<UiRect>().Stretch();
            popup.AddComponent<UiImage>(i => i.Color = new Color(0f, 0f, 0f, 0.5f));
            var button = world.CreateObject("CloseButton", popup.Transform);
            button.AddComponent<UiRect>().Anchor(new Vector2(1f, 0f), new Vector2(60f, 60f), new Vector2(-50f, 50f));
            var image = button.AddComponent<UiImage>();
            close = button.AddComponent<UiButton>(b => b.TargetGraphic = image);
        });
        int clicksWithFingerUp = 0;
        close.OnClick += () =>
        {
            // Counts a click only if it arrives in the frame the pointer is lifted, which shows
            // that the button was pressed and released and not called directly.
            if (world.Input.PointerUp) clicksWithFingerUp++;
            popup.SetActive(false);
        };
        // An affordable zone gives the bot a reason to walk, so standing still at first is due to
        // the popup and not to a lack of goals.
        scene.Truth.Zones.Add(new ZoneSight("zone", "PZ", ZoneKind.Machine, new Vector3(5f, 0f, 5f), 10, 10));
        scene.Truth.Money = 100;
        var bot = new AutoplayBot(scene.Sensor);
        var startedAt = scene.WalkerPosition;

        // Three frames cover the click, during which the walker must stay put. The second run goes
        // on with the same bot and gives it a second to set off.
        scene.Run(bot, 1f / 60f * 3);
        var movedDuringClick = Vec.FlatDistance(scene.WalkerPosition, startedAt);
        scene.Run(bot, 1f);

        Assert.False(popup.ActiveSelf);
        Assert.Equal(1, clicksWithFingerUp);
        Assert.Equal(1, bot.Clicks);
        Assert.True(movedDuringClick < 0.01f);
        Assert.False(world.Input.PointerHeld);
        Assert.True(Vec.FlatDistance(scene.WalkerPosition, startedAt) > 0.5f, "walks on once the popup is gone");
    }
}
