/*
 * Holds the fixed colours the look builders paint machine parts with, as red, green and blue
 * shares from 0 to 1. The looks read them through the alias P, and MachineTemplates makes the
 * material of a full permanent machine from Deactivated. Several parts share one entry, so a
 * changed value recolours each of them.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Machines.Looks;

/// <summary>The machines' soft colours, each kind with its own accent.</summary>
public static class MachinePalette
{
    public static readonly Color Frame = new(0.30f, 0.34f, 0.41f);
    public static readonly Color Steel = new(0.78f, 0.80f, 0.84f);
    public static readonly Color Rubber = new(0.17f, 0.18f, 0.20f);
    public static readonly Color Screen = new(0.55f, 0.88f, 0.96f);
    /// <summary>
    /// Also paints the cuffs of the boxing gloves and the handle of the sledgehammer.
    /// </summary>
    public static readonly Color Towel = new(0.98f, 0.93f, 0.74f);
    public static readonly Color Bottle = new(0.52f, 0.78f, 0.95f);

    public static readonly Color Treadmill = new(0.36f, 0.68f, 0.74f);
    public static readonly Color YogaMat = new(0.72f, 0.60f, 0.86f);
    public static readonly Color PilatesMat = new(0.50f, 0.78f, 0.72f);
    public static readonly Color PilatesBall = new(0.96f, 0.56f, 0.62f);
    /// <summary>
    /// Also paints the middle kettlebell, the handles of all three kettlebells and the head of the
    /// sledgehammer, so a change here reaches more than the dumbbell rack.
    /// </summary>
    public static readonly Color DumbbellIron = new(0.26f, 0.28f, 0.32f);
    public static readonly Color Kettlebell = new(0.96f, 0.62f, 0.32f);
    public static readonly Color Spinner = new(0.88f, 0.38f, 0.38f);
    public static readonly Color Elliptic = new(0.46f, 0.79f, 0.64f);
    public static readonly Color StairMill = new(0.47f, 0.52f, 0.82f);
    public static readonly Color TireTread = new(0.26f, 0.26f, 0.28f);
    public static readonly Color Butterfly = new(0.93f, 0.77f, 0.38f);
    public static readonly Color Cushion = new(0.25f, 0.32f, 0.52f);
    public static readonly Color PunchingBag = new(0.82f, 0.28f, 0.30f);
    public static readonly Color AerobicStep = new(0.46f, 0.71f, 0.93f);
    public static readonly Color HandWeight = new(0.97f, 0.62f, 0.78f);
    public static readonly Color Water = new(0.36f, 0.72f, 0.92f);
    /// <summary>
    /// Rims and deck of the pool use it, and so does every second lane rope piece, in turn with
    /// LaneRopeRed.
    /// </summary>
    public static readonly Color PoolTile = new(0.93f, 0.95f, 0.97f);
    public static readonly Color LaneRopeRed = new(0.93f, 0.40f, 0.40f);
    public static readonly Color StretchMat = new(0.60f, 0.82f, 0.52f);

    public static readonly Color MoneyPad = new(0.80f, 0.84f, 0.78f);
    public static readonly Color SignMarker = new(0.98f, 0.64f, 0.30f);
    public static readonly Color Full = new(0.92f, 0.42f, 0.42f);

    /// <summary>What a permanent machine's parts turn to while its money spots are full.</summary>
    public static readonly Color Deactivated = new(0.58f, 0.60f, 0.63f);
}
