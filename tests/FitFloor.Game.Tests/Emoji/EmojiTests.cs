/*
 * Covers emojis from spawning to removal, on a manager alone in a test world, beside a purchase
 * zone that warns, and in a self-playing session. A spawn looks up the kind in the manager's emoji
 * data and then picks the world or the screen form, so the tests shape that data before the first
 * spawn. World emojis are followed through their timed shrink back into the object pool, while the
 * zone's warning is tied to the zone being active and is destroyed with it.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;
using FitFloor.Game.Tests.Startup;
using FitFloor.Game.Tests.Zones;
using FitFloor.Testing;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.Emoji;
using _Game.Scripts.Zones.Building;

namespace FitFloor.Game.Tests.Emoji;

[Collection(GameStaticsCollection.Name)]
public sealed class EmojiTests
{
    /// <summary>
    /// Builds the manager inside world.Build and runs the edit on the finished manager's data, so
    /// an edit affects the spawns that follow it.
    /// </summary>
    private static EmojiManager Manager(World world, Action<EmojiData>? edit = null)
    {
        EmojiManager manager = null!;
        world.Build(() => manager = EmojiManagerBuilder.Build(world));
        edit?.Invoke(manager.emojiData);
        return manager;
    }

    [Fact]
    public void A_world_emoji_hangs_at_its_offset_a_screen_one_sits_on_the_manager_and_a_missing_kind_or_form_makes_none()
    {
        using var scene = new TestWorld();
        // Anger loses its whole entry and Sad just its screen form, which gives the two separate
        // ways a spawn can come back null.
        var manager = Manager(scene.World, data =>
        {
            data.allEmojiList.RemoveAll(p => p.emojiType == EmojiType.Anger);
            data.GetEmoji(EmojiType.Sad)!.emojiScreen = null;
        });
        var head = scene.World.CreateObject("Head").Transform;
        head.Position = new Vector3(2f, 0f, 3f);

        var world = Assert.IsType<WorldEmoji>(manager.SpawnEmoji(head, EmojiType.Smile, isWorld: true));
        Assert.Same(head, world.Transform.Parent);
        Assert.Equal(EmojiTemplates.WorldOffset, world.Transform.LocalPosition);
        var screen = Assert.IsType<ScreenEmoji>(manager.SpawnEmoji(head, EmojiType.Smile, isWorld: false));
        Assert.Same(manager.Transform, screen.Transform.Parent);
        Assert.Same(head, screen.SpawnedTransform);

        Assert.Null(manager.SpawnEmoji(head, EmojiType.Anger, isWorld: true));
        Assert.Null(manager.SpawnEmoji(head, EmojiType.Sad, isWorld: false));
        // A missing screen form must not take the world form with it.
        Assert.NotNull(manager.SpawnEmoji(head, EmojiType.Sad, isWorld: true));
    }

    /// <summary>
    /// Times count from the spawn. With duration 1 and speed 1 the emoji is part-shrunk at 1.5 s
    /// and gone by 2.1 s; at speed 2 the shrink takes half as long, so it is part-shrunk at 1.2 s
    /// and gone by 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.5f, 2.1f)]
    [InlineData(1f, 2f, 1.2f, 1.6f)]
    public void An_emoji_shows_for_its_duration_then_shrinks_away_at_its_speed(float duration, float speed, float shrinking, float gone)
    {
        using var scene = new TestWorld();
        // Swaps the template before spawning, so the spawned copy starts with the case's duration
        // and speed.
        var manager = Manager(scene.World, data => data.GetEmoji(EmojiType.Smile)!.emojiWorld = new SceneTemplate("Smile", o =>
            o.AddComponent<WorldEmoji>(e => { e.duration = duration; e.disposeSpeed = speed; })));
        var emoji = manager.SpawnEmoji(scene.World.CreateObject("Head").Transform, EmojiType.Smile, isWorld: true)!;

        scene.StepSeconds(duration - 0.1f);
        Assert.Equal(Vector3.One, emoji.Transform.LocalScale);
        // The waits add up to the case's times: for the first case 0.9 + 0.6 = 1.5 s, then another
        // 0.6 s reaches 2.1 s.
        scene.StepSeconds(shrinking - duration + 0.1f);
        Assert.False(emoji.IsDestroyed);
        Assert.True(emoji.Transform.LocalScale.X is > 0f and < 1f);
        scene.StepSeconds(gone - shrinking);
        Assert.False(emoji.SceneObject.ActiveInHierarchy);
        // The emoji is returned to the pool, not destroyed, so the check reads the pool marker. An
        // object without a marker gives null, which fails the assertion too.
        Assert.True(ObjectPool.MarkerOrNull(emoji.SceneObject)?.IsInPool);
    }

    [Fact]
    public void A_warning_zone_shows_its_screen_warning_while_enabled_and_takes_it_away_when_disabled()
    {
        using var scene = new ZoneScene();
        Manager(scene.World);
        TestPurchaseZone zone = null!;
        var root = scene.World.CreateObject("Level").Transform;
        scene.World.Build(() => zone = ZoneBuilder.PurchaseZone<TestPurchaseZone>(root, new Vector3(6f, 0f, 0f), "warned", 100, warns: true));
        scene.Step();
        var warning = Assert.Single(scene.World.FindObjectsOfType<ScreenEmoji>());
        Assert.Equal(EmojiType.Warning, warning.Type);
        // Five seconds without a change show that the warning does not run out by itself while the
        // zone stays enabled.
        scene.StepSeconds(5f);
        Assert.False(warning.IsDestroyed);

        zone.SceneObject.SetActive(false);
        scene.Step();
        Assert.True(warning.IsDestroyed);
    }

    [Fact]
    public void A_customer_smiles_over_its_head_when_it_finishes_a_machine()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Autoplay = true, Fresh = true });
        WorldEmoji? smile = null;
        // The lambda keeps the emoji it finds in the captured variable, because the smile is
        // short-lived and has to be examined on the very step it appears. 120 seconds is the
        // limit, not the expected time.
        Assert.True(session.World.StepUntil(() =>
        {
            smile = session.World.FindObjectsOfType<WorldEmoji>().FirstOrDefault(e => e.Type == EmojiType.Smile);
            return smile != null;
        }, 120f));
        // The emoji's direct parent must carry the customer component, which ties the smile to a
        // customer's head and not to some other object.
        Assert.NotNull(smile!.Transform.Parent!.SceneObject.GetComponent<BaseCustomer>());
    }
}
