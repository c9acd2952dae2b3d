/*
 * Runs the same short visit against every machine type, checking that the real machine and the
 * customer work together from arrival to payment. The recorder is attached before the customer is
 * made, so it hears each event of the visit.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;
using _Game.Scripts.Money;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Customers;

/// <summary>A customer at each of the gym's real machines, built from the standard templates.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MachineVisitTests
{
    /// <summary>
    /// Reads the types from the enum, so a newly added machine type is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<MachineType> Kinds()
    {
        var data = new TheoryData<MachineType>();
        foreach (var type in Enum.GetValues<MachineType>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_customer_uses_each_kind_of_machine_which_pays_and_leaves_without_getting_stuck(MachineType type)
    {
        using var scene = new CustomerScene();
        var obj = scene.World.Instantiate(MachineTemplates.For(type), new Vector3(0f, 0f, 4f), Quat.Yaw(180f));
        var machine = obj.GetComponent<BaseMachine>()!;
        machine.SetStartStatus(true);
        // The machine gets a frame to start before its Job is read.
        scene.Step();
        var job = machine.Job!;
        var recorder = new JobRecorder(scene, job);
        var customer = scene.Customer(job, at: new Vector3(0f, 0f, -4f), overrideWorkTime: true, workTime: 1f);

        // The message names the machine and the state the customer stopped in, since a timeout
        // alone would show neither.
        Assert.True(scene.StepUntil(() => customer.IsRemoved, 60f), $"{type}: the customer is still in {customer.StateMachine.CurrentState}");

        Assert.Equal(1, recorder.Finished);
        Assert.Equal(1, recorder.Interactions);
        Assert.NotEmpty(scene.World.FindObjectsOfType<CollectableMoney>());
        Assert.Equal(0, scene.Stats.StuckAgents);
        Assert.Equal(JobState.Empty, job.JobState);
        Assert.Empty(scene.Errors);
    }
}
