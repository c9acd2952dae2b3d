/*
 * Walks a real character on and off an ad trigger point and times the interstitials that open. Two
 * things must come together: the ads manager's permission, opened when the interval has passed,
 * and a character inside the point's trigger box. The point looks for this at intervals of
 * CheckSeconds and gives one ad per visit, so leaving the box is what makes it ready again.
 * Positions are set directly, with frames stepped in between so that physics notices the change.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Monetization;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Inputs;

namespace FitFloor.Game.Tests.Monetization;

[Collection(GameStaticsCollection.Name)]
public sealed class AdTriggerPointTests
{
    /// <summary>
    /// Far outside the box, which reaches just 1 unit from the origin along x and z.
    /// </summary>
    private static readonly Vector3 Away = new(30f, 0f, 30f);

    /// <summary>
    /// Both switches are on: the first makes the interval open a permission and not an ad, the
    /// second lets the point use it.
    /// </summary>
    private const string TriggerPointMode = """
        { "v0_1_enable_ad_trigger_points": true, "v0_1_enable_inter_ad_on_ad_trigger_point": true }
        """;

    [Fact]
    public void The_character_at_an_active_point_gets_the_due_interstitial_as_soon_as_it_is_due_one_per_visit()
    {
        SceneObject character = null!;
        using var scene = new AdScene(remoteConfig: TriggerPointMode, alsoBuild: w =>
        {
            w.CreateObject("Joystick").AddComponent<FloatingJoystick>();
            character = PlayerBuilder.Build(w, Away).SceneObject;
            var point = w.CreateObject("AdTriggerPoint");
            // Size 2 around a centre at height 1 covers x and z from -1 to 1 and y from 0 to 2, so
            // a character at the origin stands inside.
            point.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); c.Center = new Vector3(0f, 1f, 0f); });
            point.AddComponent<AdTriggerPoint>();
        });
        scene.Ads.IsInterAdReady = true;
        var dueAt = scene.Time + 30f;

        // On the point from the start: the interstitial comes as soon as it is due.
        character.Transform.Position = Vector3.Zero;
        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 1, 40f));
        // The point may look just before the ad falls due, so the opening can be late by one whole
        // check.
        Assert.InRange(scene.InterOpenedAt[0], dueAt, dueAt + AdTriggerPoint.CheckSeconds + 0.1f);
        scene.StepUntilAdClosed();

        // Staying on: the visit has had its one.
        scene.StepSeconds(35f);
        // The permission is open again after 35 seconds, so it is the visit rule and not the timer
        // that holds back a second ad.
        Assert.True(scene.Ads.CanTriggerInterAd);
        Assert.Single(scene.InterOpenedAt);

        // Away and back: another one at once.
        character.Transform.Position = Away;
        // Gives the trigger time to register the exit; otherwise the return would belong to the
        // same visit.
        scene.Step(2);
        var backAt = scene.Time;
        character.Transform.Position = Vector3.Zero;
        Assert.True(scene.StepUntil(() => scene.InterOpenedAt.Count == 2, 1f));
        Assert.InRange(scene.InterOpenedAt[1] - backAt, -0.02f, AdTriggerPoint.CheckSeconds + 0.1f);
    }
}
