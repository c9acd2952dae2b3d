using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.Zones.Building;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.AI.Worker.Looks;

/// <summary>
/// The hire-worker station under its parent object (which goes as a whole once both upgrades are bought): a floor
/// patch in the staff colour with a plus and "HIRE" on it, its trigger and the loading ring.
/// </summary>
public static class HireWorkerBuilder
{
    public const string ZoneName = "Hire Worker Zone";
    public const float Size = 2f;
    public const string Text = "HIRE";

    public static readonly Color PatchColor = Color.Hex("#CDEBDD");

    public static HireWorker Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var zone = parent.World.CreateObject(ZoneName, parent.Transform);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(Size, ZoneBuilder.TriggerHeight, Size);
            c.Center = new Vector3(0f, ZoneBuilder.TriggerHeight / 2f, 0f);
        });
        var parts = PurchasePatchLooks.Build(zone, Size, PatchColor, ZoneIcon.Plus, 0);
        parts.Label.Text = Text;
        return zone.AddComponent<HireWorker>(z => z.loadingImage = parts.Ring);
    }
}
