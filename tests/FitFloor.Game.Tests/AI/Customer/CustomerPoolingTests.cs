/*
 * Checks that a pooled customer carries nothing over from a visit that was cut short. The test
 * interrupts a first customer at work, returns it to the pool, takes it again and compares its
 * Looks with a customer made straight from the template. It then sends the reused one through a
 * whole yoga visit, during which a JobRecorder logs the job's states, to expose delayed work that
 * a comparison of fields cannot show.
 */
using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Jobs;
using _Game.Scripts.AI.Customer.Looks;
using _Game.Scripts.AI.Jobs;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

/// <summary>A customer given back to its pool in the middle of a visit and taken again must be as good as a new one.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CustomerPoolingTests
{
    public static TheoryData<string> Interruptions => new() { "pilates", "swimming" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_customer_given_back_mid_visit_comes_out_of_the_pool_like_a_new_one(string interrupted)
    {
        using var scene = new CustomerScene();
        var template = CustomerTemplates.Create(CustomerType.Female);
        var pool = scene.World.Pools.For(template);
        var first = Take(pool, FirstJob(scene, interrupted));
        var firstJob = first.CurrentJob!;
        // A swimmer must also be past the first points of its route, so that pathIndex holds a
        // value that the return to the pool has to clear.
        Assert.True(scene.StepUntil(() => firstJob.JobState == JobState.Working && (interrupted != "swimming" || first.pathIndex > 2), 30f));

        pool.Return(first.SceneObject);

        // The return alone has to free the job; no frame has run since.
        Assert.Equal((JobState.Empty, null), (firstJob.JobState, firstJob.Holder));
        var fresh = scene.World.Instantiate(template, new Vector3(3f, 0f, -6f), Quaternion.Identity).GetComponent<BaseCustomer>()!;
        // Taken without constructing it, so that Looks shows the state the pool hands out and not
        // what ConstructCustomer would set afterwards.
        var again = Take(pool, job: null, construct: false);
        Assert.Same(first, again);
        Assert.Equal(Looks(fresh), Looks(again));
        // The yardstick has served its purpose and must not take part in the visit that follows.
        scene.World.DestroyImmediate(fresh.SceneObject);

        var yoga = scene.Job((t, i) => new CustomerYogaJob(t, i, JobType.Yoga), new Vector3(3f, 0f, 0f));
        var machine = new JobRecorder(scene, yoga);
        again.ConstructCustomer(1, yoga, true, CustomerType.Female, false, 0f);
        Assert.IsType<_Game.Scripts.AI.Customer.States.CustomerWaitState>(again.StateMachine.CurrentState);
        // Sampling comes before the exit check in each pass, so the states of the last frame are
        // recorded too.
        Assert.True(scene.StepUntil(() => { machine.Sample(); return again.IsRemoved; }, 60f));

        // A delayed call or routine left over from the first visit would end this exercise early or twist the walk.
        Assert.Equal(
            new[] { JobState.GoToJob, JobState.GoToInteraction, JobState.RotateForInteraction, JobState.Working, JobState.ExitFromInteraction, JobState.Empty },
            machine.States.Select(s => s.State));
        float exercise = machine.FirstTime(JobState.ExitFromInteraction) - machine.FirstTime(JobState.Working);
        // Both ends of the exercise are only noticed on a frame boundary, hence two frames of
        // slack either way.
        Assert.InRange(exercise, CustomerJobTimeAndMoney.YogaTime - 2 * CustomerScene.Frame, CustomerJobTimeAndMoney.YogaTime + 2 * CustomerScene.Frame);
        Assert.False(again.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, pool.WaitingCount);
        // One customer served both visits, and the one made straight from the template does not
        // count as the pool's.
        Assert.Equal(1, pool.CreatedCount);
        Assert.Empty(scene.Errors);
    }

    private static ICustomerJob FirstJob(CustomerScene scene, string kind)
    {
        if (kind == "pilates") return scene.Job((t, i) => new CustomerPilatesJob(t, i, JobType.Pilates), Vector3.Zero);
        // Swimming needs a route as well as a target point, so the lane's points are placed in the
        // scene and handed to the job.
        var swim = scene.Job((t, i) => new CustomerSwimmingJob(t, i, JobType.Swimming), Vector3.Zero, facing: 0f);
        swim.Path = SwimTests.Lane.Select(p => scene.Point(p, "Route")).ToList();
        return swim;
    }

    /// <summary>
    /// With construct set to false the customer stays as the pool hands it out, and the job
    /// argument goes unused.
    /// </summary>
    private static BaseCustomer Take(FitFloor.Engine.Scene.Pooling.ObjectPool pool, ICustomerJob? job, bool construct = true)
    {
        var customer = pool.Take(new Vector3(0f, 0f, -6f), Quaternion.Identity).GetComponent<BaseCustomer>()!;
        customer.moneyTemplate = null;
        if (construct) customer.ConstructCustomer(1, job, true, CustomerType.Female, false, 0f);
        return customer;
    }

    // What a customer shows and holds before its visit starts.
    private static string Looks(BaseCustomer c) => string.Join(", ",
        $"swimsuit {c.IsInSwimSuit}", $"hair {c.hair!.ActiveSelf}", $"cap {c.bonnet!.ActiveSelf}",
        $"feet {c.leftFoot!.ActiveSelf}/{c.rightFoot!.ActiveSelf}", $"rig swimsuit {c.rig!.WearingSwimsuit}",
        $"props {string.Join("", c.dumbbells.Select(d => d.ActiveSelf ? 1 : 0))}{Shown(c.kettleBell)}{Shown(c.pilatesBall)}{Shown(c.waterBottle)}{Shown(c.orangeJuiceBottle)}",
        $"opened {c.OpenedObject?.Name ?? "-"}", $"agent {c.agent!.Enabled}", $"trigger '{c.animator!.LastTrigger}'",
        $"effects {c.waterEffect!.IsPlaying}/{c.clothChangeEffect!.IsPlaying}", $"route {c.pathIndex}",
        $"job {c.CurrentJob?.ToString() ?? "-"}", $"constructed {c.IsConstructed}", $"removed {c.IsRemoved}", $"AI {c.StartAI}",
        $"shape {c.blendShapes!.GetBlendShapeWeight(3)}", $"active {c.SceneObject.ActiveInHierarchy}");

    /// <summary>
    /// A prop that the customer does not have counts as 0, the same as one that is hidden.
    /// </summary>
    private static int Shown(SceneObject? prop) => prop is { ActiveSelf: true } ? 1 : 0;
}
