/*
 * Checks how a machine holder turns into its machine, either when bought during play or at start
 * when its data says it was bought earlier. The private helper places a holder under a line
 * object, and frames are then stepped so that its start logic runs. The tests read the outcome
 * from the holder's spawned machine, the customer job list and the logged errors. The class joins
 * an xUnit collection, so it does not run in parallel with other classes of that collection.
 */
using System.Numerics;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Data;
using _Game.Scripts.Machines.Holders;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class MachineHolderTests
{
    /// <summary>
    /// The parent stands at (2, 0, 3) and the holder at local (1, 0, 1), which gives the world spot
    /// (3, 0, 4) expected below. The purchase flag is set through the configure callback, before
    /// the first frame is stepped.
    /// </summary>
    private static MachineHolder Holder(MachineScene scene, MachineType type, bool boughtEarlier = false, MachineCatalogData? catalog = null)
    {
        var line = scene.World.CreateObject("Line 1");
        line.Transform.Position = new Vector3(2f, 0f, 3f);
        return MachineHolders.Place(line.Transform, new Vector3(1f, 0f, 1f), "PZ_Test_Machine", 100, type, yawDegrees: 90f, catalog: catalog,
            configure: z => z.myData.IsPurchased = boughtEarlier);
    }

    [Fact]
    public void Buying_builds_the_machine_stocked_on_the_holders_spot_and_removes_the_holder()
    {
        using var scene = new MachineScene();
        var holder = Holder(scene, MachineType.Dumbbells);
        scene.Step();
        Assert.Empty(scene.Manager.CustomerJobs);
        // Position and rotation are copied before the purchase because the holder is destroyed by
        // it.
        var (spotPosition, spotRotation) = (holder.target!.Position, holder.target.Rotation);

        holder.OnPurchase();
        scene.Step();

        var machine = Assert.IsType<DumbellRackMachine>(holder.SpawnedMachine);
        Assert.True(holder.IsDestroyed);
        Assert.True(holder.myData.IsPurchased);
        Assert.True(machine.IsStocked);
        Assert.True(scene.Listed(machine));
        Assert.Equal(new Vector3(3f, 0f, 4f), spotPosition);
        Assert.Equal(spotPosition, machine.Transform.Position);
        Assert.Equal(spotRotation, machine.Transform.Rotation);
        Assert.Equal("Line 1", machine.Transform.Parent!.Name);
    }

    /// <summary>
    /// The stuff-fed treadmill comes back without stock, so its job is not listed and its shade
    /// shows, while the spinner is listed straight away.
    /// </summary>
    [Fact]
    public void A_holder_bought_earlier_rebuilds_its_machine_empty_at_start()
    {
        using var scene = new MachineScene();
        var stuffFed = Holder(scene, MachineType.Treadmill, boughtEarlier: true);
        var permanent = Holder(scene, MachineType.Spinner, boughtEarlier: true);

        scene.Step();

        var treadmill = Assert.IsType<DefaultMachine>(stuffFed.SpawnedMachine);
        Assert.False(scene.Listed(treadmill));
        Assert.Empty(treadmill.MoneyList);
        Assert.True(treadmill.shade!.ActiveSelf);
        Assert.True(scene.Listed(permanent.SpawnedMachine!));
        Assert.True(stuffFed.IsDestroyed && permanent.IsDestroyed);
    }

    [Fact]
    public void Without_a_catalogue_or_an_entry_the_holder_logs_and_stays()
    {
        using var scene = new MachineScene();
        var noCatalog = Holder(scene, MachineType.Mat, boughtEarlier: true);
        // Passing null to the helper still gives a working catalogue, as the other tests show, so
        // the missing one is made by clearing the field after placing.
        noCatalog.machineCatalogData = null;
        var noEntry = Holder(scene, MachineType.Mat, boughtEarlier: true, catalog: new MachineCatalogData());

        scene.Step(2);

        Assert.False(noCatalog.IsDestroyed);
        Assert.False(noEntry.IsDestroyed);
        Assert.Null(noCatalog.SpawnedMachine);
        Assert.Equal(["I cannot find MachineCatalogData PZ_Test_Machine", "I cannot find Machine Data PZ_Test_Machine"], scene.Errors);
    }
}
