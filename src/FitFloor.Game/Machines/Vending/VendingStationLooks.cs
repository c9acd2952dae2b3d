using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.Machines.Vending;

/// <summary>
/// The bar's serving parts: the floor patch where the character serves (with its trigger), the cashier behind the
/// counter (hidden until hired) and the glowing placeholder that stands in the cashier's place until then.
/// </summary>
public static class VendingStationLooks
{
    public const float ServePatchSize = 1.8f;
    public const string ServeText = "SERVE";

    public static readonly Color ServePatch = Color.Hex("#CDEFE3");
    public static readonly Color Holo = Color.Hex("#7FDBFF");
    public static readonly Color CashierShirt = Color.Hex("#2EC4B6");

    /// <summary>The serving patch at <paramref name="localPosition"/> under <paramref name="parent"/>, with its trigger.</summary>
    public static SceneObject ServeZone(Transform parent, string name, Vector3 localPosition, float yawDegrees)
    {
        var obj = ZoneBuilder.ZoneObject(parent, name, localPosition, yawDegrees, ServePatchSize);
        var parts = ZoneBuilder.PlainPatch(obj, ServePatchSize, ServePatch, ZoneIcon.Drop, ServeText);
        // The bar serves the moment the character steps in: no loading ring.
        parts.Ring.Hide();
        return obj;
    }

    /// <summary>The cashier standing at <paramref name="spot"/>, facing the customers; hidden.</summary>
    public static SceneObject Cashier(SceneObject spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var cashier = spot.World.CreateObject("Cashier", spot.Transform);
        HumanoidBuilder.Build(cashier, HumanoidStyle.Player(HumanoidGender.Female) with { ShirtColor = CashierShirt, Cap = true });
        cashier.SetActive(false);
        return cashier;
    }

    /// <summary>A ring on the floor and a slow sparkle where the cashier will stand.</summary>
    public static SceneObject Placeholder(SceneObject spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var holo = FloorRingLook.Build(spot.Transform, "Cashier Placeholder", 0.9f, Holo, 0.015f);
        foreach (var ring in holo.GetComponentsInChildren<MeshRenderer>()) ring.IsStatic = true;
        var sparkle = spot.World.CreateObject("Sparkle", holo.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        sparkle.AddComponent<ParticleEffect>(e =>
        {
            e.Kind = "sparkle";
            e.Color = Holo;
            e.Loop = true;
        }).Play();
        return holo;
    }
}
