using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Vending;

namespace _Game.Autoplay;

/// <summary>
/// The bot's bar shift: while customers stand in the vending bar's line and no cashier serves them, it walks to the
/// serving patch and stands there until the line is empty, then goes back to its other goals. A shift lasts at most
/// <see cref="ShiftSeconds"/> and is followed by <see cref="BreakSeconds"/> of other work, so a line that never
/// empties does not keep the gym waiting for stuff. One per world (<see cref="Of"/>).
/// </summary>
public sealed class ServeBarGoal
{
    public const double ShiftSeconds = 15;
    public const double BreakSeconds = 60;

    /// <summary>Customers in line worth the walk: a few drinks are served in a few seconds once there.</summary>
    public const int MinLine = 3;
    private const double LookSeconds = 1;
    private const float StandRadius = 0.35f;

    private readonly PathSteering _steering = new();
    private VendingMachine? _bar;
    private double _nextLook;
    private double _shiftStartedAt = double.NaN;
    private double _breakUntil;

    public static ServeBarGoal Of(World world) => WorldServices.Of(world).Get<ServeBarGoal>();

    /// <summary>Shifts begun, for run reports and tests.</summary>
    public int Shifts { get; private set; }

    public bool OnShift => !double.IsNaN(_shiftStartedAt);

    /// <summary>
    /// The floor direction to push the stick in this frame while on a shift (zero: stand and serve); null when the
    /// bot's own goals have the stick.
    /// </summary>
    public Vector3? Steer(World world, GymView view, double now)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(view);
        if (!view.HasPlayer || !LineWaits(world, now))
        {
            EndShift(now, takeBreak: OnShift);
            return null;
        }
        if (!OnShift)
        {
            if (now < _breakUntil) return null;
            _shiftStartedAt = now;
            _steering.Clear();
            Shifts++;
        }
        else if (now - _shiftStartedAt >= ShiftSeconds)
        {
            EndShift(now, takeBreak: true);
            return null;
        }

        var patch = _bar!.Transform.Position;
        if (Vec.FlatDistance(view.PlayerPosition, patch) <= StandRadius) return Vector3.Zero;
        _steering.SetGoal(patch);
        var direction = _steering.Direction(world, view.PlayerPosition, now);
        return _steering.AtPathEnd ? Vec.NormalizedOrZero(Vec.Flat(patch - view.PlayerPosition)) : direction;
    }

    private bool LineWaits(World world, double now)
    {
        if (_bar == null || _bar.IsDestroyed || now >= _nextLook)
        {
            if (_bar == null || _bar.IsDestroyed) _bar = world.FindObjectOfType<VendingMachine>();
            _nextLook = now + LookSeconds;
        }
        return _bar is { IsActiveAndEnabled: true, Job: { HasWorker: false, QueueCount: >= MinLine } };
    }

    private void EndShift(double now, bool takeBreak)
    {
        if (!OnShift) return;
        _shiftStartedAt = double.NaN;
        _steering.Clear();
        if (takeBreak) _breakUntil = now + BreakSeconds;
    }
}
