/*
 * Checks the player character in small scenes: what it carries, which model and stack parent its
 * gender gives, how the arms animation layer follows the stack, and what happens at
 * initialization. Tests that need ordinary play use PlayerScene, while those about start-up order
 * or faulty set-ups build a world through GameScope.StartScene and advance it with GameScope.Step.
 * Assertions placed between those steps separate what a call does at once from what the player's
 * update does a frame later. Failures inside the game loop are collected in the scope's Errors
 * list, so several tests end by checking that list.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Carrying;
using _TalvexCore.Scripts.CameraRig;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Player;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel. The tests rely on that, because state
/// such as Singleton is static and shared by the whole process.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerTests
{
    [Theory]
    [InlineData("{\"isFirstInitialized\":false}", 1)]
    [InlineData("{\"isFirstInitialized\":true}", 0)]
    public void A_first_run_player_starts_with_one_stuff_piece_and_a_returning_one_with_none(string save, int pieces)
    {
        // The save has to be passed in here, since the flag in it decides the starting stack:
        // false gives one piece, true gives none. The arms layer weight then equals the piece
        // count, 1 or 0.
        using var scene = new PlayerScene(withGame: true, save: save);
        scene.Seconds(1f);
        Assert.Equal(pieces, scene.Player.stuffCollector!.CollectedCollectableList.Count);
        Assert.Equal(pieces, scene.Player.mainStuffCollectorRoot!.ChildCount);
        Assert.Equal(pieces == 1, scene.Player.CheckStuff());
        Assert.Equal(pieces, scene.Player.GetAnimatorLayerWeight("Arms"));
        Assert.Empty(scene.Scope.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_saved_gender_picks_the_model_and_the_stack_sits_in_its_arms(bool male)
    {
        // The ternary writes lowercase true or false because a C# bool would format as "True",
        // which is not valid JSON. The doubled braces come out as single ones, giving
        // {"isGenderMale":true}.
        using var scene = new PlayerScene(withGame: true, save: $"{{\"isGenderMale\":{(male ? "true" : "false")}}}");
        var p = scene.Player;
        Assert.Equal(male, p.maleModel!.ActiveSelf);
        Assert.Equal(!male, p.femaleModel!.ActiveSelf);
        Assert.Same(male ? p.maleStuffSpawnRoot : p.femaleStuffSpawnRoot, p.mainStuffCollectorRoot!.Parent);
        Assert.Equal(Vector3.Zero, p.mainStuffCollectorRoot.LocalPosition);

        // The gender card switches at run time.
        if (male) p.ChangeFemale(); else p.ChangeMale();
        // No frame runs after the switch, so the change call itself has to move the stack root to
        // the other model's arms.
        Assert.Same(male ? p.femaleStuffSpawnRoot : p.maleStuffSpawnRoot, p.mainStuffCollectorRoot.Parent);
        Assert.Equal(!male, p.maleModel.ActiveSelf);
    }

    [Fact]
    public void The_player_recognises_its_own_instance_id_only_once_initialized()
    {
        using var scope = new GameScope();
        _Game.Scripts.Players.Player? player = null;
        SceneObject? other = null;
        var world = scope.StartScene(w =>
        {
            player = _Game.Scripts.Players.PlayerBuilder.Build(w, Vector3.Zero);
            other = w.CreateObject("Customer");
        });
        // The scene is built but no frame has run, so even the player's own id is refused.
        Assert.False(player!.CheckPlayer(player.SceneObject.InstanceId));
        GameScope.Step(world); // nobody looked it up: it initializes itself when it starts
        Assert.True(player.IsInitialized);
        Assert.True(player.CheckPlayer(player.SceneObject.InstanceId));
        Assert.False(player.CheckPlayer(other!.InstanceId));
        // Looked up only after IsInitialized was checked, so this lookup can't be what initialized
        // the player.
        Assert.Same(player, Singleton.Get<_Game.Scripts.Players.Player>());
        Assert.False(player.MagnetFxObject!.ActiveSelf);
        Assert.Equal(2, player.CollectorBaseDict.Count);
        Assert.Same(player.stuffCollector, player.CollectorBaseDict[CollectableType.Stuff]);
    }

    [Fact]
    public void The_arms_layer_follows_the_stack_and_stays_put_while_the_character_is_in_an_interaction()
    {
        using var scene = new PlayerScene();
        var p = scene.Player;
        var piece = scene.World.Instantiate(CarryTemplates.Stuff, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        // Collect is called directly, so the piece lying two units away needs no walking or pickup
        // range.
        p.stuffCollector!.Collect(piece.GetComponent<ICollectable>()!);
        scene.Step();
        Assert.Equal(1f, p.GetAnimatorLayerWeight("Arms"));

        // The piece is hidden, not spent, so the stack still counts as carrying. Without the
        // interaction flag the update could raise the layer to 1 again during the five frames.
        p.InInteraction = true;
        p.HideStuffPacks();
        scene.Step(5);
        Assert.Equal(0f, p.GetAnimatorLayerWeight("Arms"));
        // No step follows before the next assertion, so the weight must return to 1 through these
        // calls and not through the update.
        p.InInteraction = false;
        p.ShowStuffPacks();
        Assert.Equal(1f, p.GetAnimatorLayerWeight("Arms"));

        var machine = scene.World.CreateObject("Machine").Transform;
        p.SpendStuff(machine);
        scene.Step();
        Assert.Equal(0f, p.GetAnimatorLayerWeight("Arms"));
        Assert.False(p.CheckStuff());
        p.SpendStuff(machine); // an empty stack spends nothing
    }

    [Fact]
    public void The_update_only_flips_the_arms_layer_from_exactly_0_or_1()
    {
        using var scene = new PlayerScene();
        var p = scene.Player;
        // The weight is parked between the two end values. The stack is empty, so an update that
        // ignored the current weight would pull 0.5 down to 0 within the three frames.
        p.SetAnimatorLayerWeight("Arms", 0.5f, 0f, false);
        scene.Step(3);
        Assert.Equal(0.5f, p.GetAnimatorLayerWeight("Arms"));
        // With the last argument true, the third one is the weight the layer must have now for the
        // change to happen: 0.5 is not 1, so 0.2 is not applied.
        p.SetAnimatorLayerWeight("Arms", 0.2f, 1f, true); // not 1 now, so no change
        Assert.Equal(0.5f, p.GetAnimatorLayerWeight("Arms"));
    }

    [Fact]
    public void Lesson_flags_go_to_both_animators_and_the_collect_buff_to_the_collector_of_its_type()
    {
        using var scene = new PlayerScene();
        var p = scene.Player;
        // One of the two models is hidden, yet its animator must get the flag as well.
        p.SetAnimationParameter("Spinner", true);
        Assert.True(p.maleAnimator!.GetBool("Spinner"));
        Assert.True(p.femaleAnimator!.GetBool("Spinner"));

        p.SetCollectBuff(CollectableType.Stuff, 0.15f);
        Assert.Equal(0.15f, p.stuffCollector!.CollectBuff);
        Assert.Equal(0f, p.moneyCollector!.CollectBuff);
    }

    [Fact]
    public void Without_a_stuff_collector_checking_and_spending_stuff_fail_clearly_and_the_update_skips()
    {
        using var scope = new GameScope();
        var world = scope.StartScene(w =>
        {
            var obj = w.CreateObject("Bare Player");
            // No collectors are added, so the player has to start and update without a stack.
            obj.AddComponent<_Game.Scripts.Players.Player>();
        });
        GameScope.Step(world, 3);
        var player = world.FindObjectOfType<_Game.Scripts.Players.Player>()!;
        var error = Assert.Throws<InvalidOperationException>(() => player.CheckStuff());
        Assert.Contains("no stuff collector", error.Message);
        Assert.Throws<InvalidOperationException>(() => player.SpendStuff(player.Transform));
        // The two exceptions above went straight to the caller. An empty list here shows that the
        // three updates themselves raised nothing.
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Two_collectors_of_one_type_are_an_error_at_initialization()
    {
        using var scope = new GameScope();
        var world = scope.StartScene(w =>
        {
            var obj = w.CreateObject("Player");
            // Both collectors are on the object before the player is added, so they are there when
            // it initializes. They clash because collectors are kept in a dictionary keyed by
            // collectable type.
            obj.AddComponent<CollectorSingle>(c => c.collectableType = CollectableType.Stuff);
            obj.AddComponent<CollectorSingle>(c => c.collectableType = CollectableType.Stuff);
            obj.AddComponent<_Game.Scripts.Players.Player>();
        });
        GameScope.Step(world);
        // The failure is recorded in the scope's errors and does not escape from Step.
        Assert.Contains(scope.Errors, e => e.Contains("two collectors of type Stuff"));
    }

    [Fact]
    public void Initializing_makes_the_camera_follow_the_character_in_the_game_state()
    {
        using var scope = new GameScope();
        _Game.Scripts.Players.Player? player = null;
        var world = scope.StartScene(w =>
        {
            CameraRigBuilder.Build(w);
            player = _Game.Scripts.Players.PlayerBuilder.Build(w, Vector3.Zero);
        });
        GameScope.Step(world, 2);
        var cameras = Singleton.Get<CameraManager>()!;
        // The camera target is the player's cameraFollow, which the test compares by reference.
        Assert.Same(player!.cameraFollow, cameras.CurrentTarget);
        Assert.Equal(CameraStateHelper.Game, cameras.CameraStateHelper);
    }
}
