/*
 * Checks pick-up feedback in the started game instead of a bare carry scene. A session is started
 * and stepped, the player and haptic manager are fetched from the singleton registry, and boxes
 * are handed to the player's stuff collector. Sounds are read from the session world's audio
 * history, pulses from the haptic manager.
 */
using FitFloor.Engine.Audio;
using FitFloor.Game.Tests.Startup;
using _Game.Scripts.Carrying;
using GamePlayer = _Game.Scripts.Players.Player;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace FitFloor.Game.Tests.Carrying;

[Collection(GameStaticsCollection.Name)]
public sealed class PickupFeedbackTests
{
    [Fact]
    public void In_the_game_each_box_picked_up_plays_the_collect_sound_and_a_success_pulse_and_a_full_stack_still_does()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);
        var player = Singleton.Get<GamePlayer>()!;
        var haptics = Singleton.Get<HapticManager>()!;
        var sounds = AudioOutbox.For(session.World).History;
        var stuff = player.stuffCollector!;
        // The session may already have played feedback, so the counts so far are taken as a
        // baseline and only the increase is checked.
        int pulses = haptics.PlayedCount;
        int heard = sounds.Count(s => s == CollectorSingle.StuffSoundName);

        // Room for one: the first box is taken and the second refused, yet both must add a sound
        // and a pulse.
        stuff.SetMaxCount(1);
        for (int i = 0; i < 2; i++)
        {
            var box = session.World.CreateObject($"Box {i}").AddComponent<RecordingPiece>(p => p.collectableType = CollectableType.Stuff);
            stuff.Collect(box);
        }

        Assert.Single(stuff.CollectedCollectableList);
        // The history was fetched once, before the boxes, so this count relies on it being a live
        // view.
        Assert.Equal(heard + 2, sounds.Count(s => s == CollectorSingle.StuffSoundName));
        Assert.Equal(pulses + 2, haptics.PlayedCount);
        Assert.Equal(HapticPattern.Success, haptics.LastPattern);
    }
}
