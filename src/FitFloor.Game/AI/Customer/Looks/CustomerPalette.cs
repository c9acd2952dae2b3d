/*
 * Holds the fixed colours that CustomerProps puts on prop parts and CustomerTemplates passes in
 * for bottle liquids, effects and the VIP style.
 */
using FitFloor.Engine.Rendering;

namespace _Game.Scripts.AI.Customer.Looks;

/// <summary>Colours of the customers' props, effects and the VIP outfit.</summary>
public static class CustomerPalette
{
    public static readonly Color IronGrey = new(0.27f, 0.29f, 0.33f);
    public static readonly Color DumbbellGrip = new(0.62f, 0.64f, 0.68f);
    public static readonly Color KettleBell = new(0.20f, 0.22f, 0.26f);
    public static readonly Color PilatesBall = new(0.55f, 0.80f, 0.93f);
    /// <summary>
    /// The one colour here with a fourth value, 0.9; the others give three.
    /// </summary>
    public static readonly Color WaterBottle = new(0.62f, 0.84f, 0.98f, 0.9f);
    public static readonly Color OrangeJuice = new(0.99f, 0.62f, 0.18f);
    public static readonly Color BottleCap = new(0.95f, 0.95f, 0.96f);
    public static readonly Color Splash = new(0.55f, 0.82f, 0.98f);
    public static readonly Color ClothChange = new(0.98f, 0.96f, 0.86f);

    /// <summary>
    /// StyleFor lays these three over the drawn VIP style, with gold shared by accent, shoes and
    /// swimsuit.
    /// </summary>
    public static readonly Color VipPurple = new(0.45f, 0.22f, 0.62f);
    public static readonly Color VipGold = new(0.96f, 0.78f, 0.30f);
    public static readonly Color VipDarkPurple = new(0.22f, 0.13f, 0.33f);
}
