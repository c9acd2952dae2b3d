/*
 * Builds a world with one sequence manager, whose steps each reveal a hidden object, and lets the
 * caller's factory add a beacon to a holder for each step. The objects and holders are listed in
 * step order, so index i in either list belongs to step i. The constructor loads the scene and
 * steps once, and tests can act on the holders right after it.
 */
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.Guidance.Sequences;

namespace FitFloor.Game.Tests.Guidance;

/// <summary>A sequence manager alone with <c>n</c> steps that each show an object, and a beacon per step.</summary>
internal sealed class SequenceScene : TestWorld
{
    public SequenceManager Manager { get; private set; } = null!;
    public List<SceneObject> Shown { get; } = new();
    public List<SceneObject> BeaconObjects { get; } = new();

    public SequenceScene(int steps, Func<SceneObject, int, SequenceBeaconBase> beacon)
    {
        LoadScene(world =>
        {
            Manager = world.CreateObject("Steps").AddComponent<SequenceManager>();
            for (int i = 0; i < steps; i++)
            {
                var shown = world.CreateObject($"Shown {i}");
                shown.SetActive(false);
                Shown.Add(shown);
                // A copy per turn: a lambda capturing the loop variable itself would see its final
                // value if it ran after the loop.
                int order = i;
                Manager.sequenceTargetList.Add(world.CreateObject($"Step {i}").AddComponent<SequenceTargetSetActivateObject>(t =>
                {
                    t.sequenceOrder = order;
                    t.target = shown;
                }));
                var holder = world.CreateObject($"Beacon {i}");
                // Switched off before the factory adds the beacon, so a beacon that reacts to
                // being enabled waits until a test activates its holder.
                holder.SetActive(false);
                BeaconObjects.Add(holder);
                Manager.sequenceBeaconList.Add(beacon(holder, order));
            }
        });
        Step();
    }
}
