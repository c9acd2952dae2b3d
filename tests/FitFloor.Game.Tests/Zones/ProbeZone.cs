/*
 * Exposes the tick cycle of ZoneBase by writing each hook to a list in the order it is called.
 * Entering starts ticking for the first target, and leaving just clears the flag.
 */
using FitFloor.Engine.Physics;
using _Game.Scripts.Zones;
using GamePlayer = _Game.Scripts.Players.Player;

namespace FitFloor.Game.Tests.Zones;

/// <summary>A bare zone that ticks while the character stands in it and logs its hooks.</summary>
internal sealed class ProbeZone : ZoneBase<GamePlayer>
{
    public List<string> Log { get; } = new();

    public int Ticks => Log.Count(l => l == "ticked");

    protected override void CheckEnter(Collider other, GamePlayer[] targets)
    {
        Log.Add("enter");
        // Raised before StartTicking, so the flag is already true when the tick routine begins.
        IsTicking = true;
        StartTicking(targets[0]);
    }

    protected override void CheckExit(Collider other, GamePlayer[] targets)
    {
        Log.Add("exit");
        IsTicking = false;
    }

    protected override void OnTickingStart(GamePlayer target) => Log.Add("start");
    protected override void OnTickingEnd(GamePlayer target) => Log.Add("end");
    protected override void OnTicked(GamePlayer target) => Log.Add("ticked");
}
