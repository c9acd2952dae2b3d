using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Seams;
using FitFloor.Engine.Physics;

namespace FitFloor.Game.Tests.Zones;

/// <summary>A bare zone that ticks while the character stands in it and logs its hooks.</summary>
internal sealed class ProbeZone : ZoneBase<IZonePlayer>
{
    public List<string> Log { get; } = new();

    public int Ticks => Log.Count(l => l == "ticked");

    protected override void CheckEnter(Collider other, IZonePlayer[] targets)
    {
        Log.Add("enter");
        IsTicking = true;
        StartTicking(targets[0]);
    }

    protected override void CheckExit(Collider other, IZonePlayer[] targets)
    {
        Log.Add("exit");
        IsTicking = false;
    }

    protected override void OnTickingStart(IZonePlayer target) => Log.Add("start");
    protected override void OnTickingEnd(IZonePlayer target) => Log.Add("end");
    protected override void OnTicked(IZonePlayer target) => Log.Add("ticked");
}
