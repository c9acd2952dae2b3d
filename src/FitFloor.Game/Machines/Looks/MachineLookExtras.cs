using System.Numerics;
using FitFloor.Engine.Rendering;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Machines.Looks;

/// <summary>The parts every machine has around its body: money spots, the needs-stuff sign and count, the full indicator.</summary>
internal static class MachineLookExtras
{
    private const float SignLift = 0.45f;

    /// <summary>A row of <paramref name="count"/> money spots from <paramref name="first"/>, one <paramref name="step"/> apart, each on a pale pad.</summary>
    public static void AddMoneySpots(LookBuilder b, MachineLook look, int count, Vector3 first, Vector3 step, float yawDegrees = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            var spot = b.Point($"Money Spot {i + 1}", first + step * i, yawDegrees);
            b.Part("Money Pad", MeshShape.Plane, new Vector3(0.56f, 1f, 0.34f), new Vector3(0f, 0.004f, 0f), MachinePalette.MoneyPad, parent: spot);
            look.MoneySpots.Add(spot);
        }
    }

    /// <summary>A supply box floating over an orange marker, shown while the machine waits for stuff.</summary>
    public static void AddNeedsStuffSign(LookBuilder b, MachineLook look)
    {
        var sign = b.Group("Needs Stuff Sign", new Vector3(0f, look.Height + SignLift, 0f));
        b.Part("Marker", MeshShape.Cone, new Vector3(0.24f, 0.26f, 0.24f), new Vector3(0f, 0.02f, 0f), MachinePalette.SignMarker,
            new Vector3(180f, 0f, 0f), sign.Transform, isStatic: false);
        b.Box("Box", new Vector3(0.36f, 0.22f, 0.3f), new Vector3(0f, 0.17f, 0f), CarryPieceLooks.SupplyBoxColor, parent: sign.Transform, isStatic: false);
        b.Box("Lid", new Vector3(0.38f, 0.05f, 0.32f), new Vector3(0f, 0.28f, 0f), CarryPieceLooks.SupplyLidColor, parent: sign.Transform, isStatic: false);
        b.Box("Tape", new Vector3(0.385f, 0.012f, 0.07f), new Vector3(0f, 0.31f, 0f), CarryPieceLooks.SupplyTapeColor, parent: sign.Transform, isStatic: false);
        look.NeedsStuffSign = sign;

        var label = b.Group("Remaining Stuff", new Vector3(0f, look.Height + SignLift + 0.62f, 0f));
        look.RemainingStuffLabel = label.AddComponent<WorldLabel>(l =>
        {
            l.Text = "";
            l.Size = 0.42f;
            l.Color = Color.White;
        });
    }

    /// <summary>A red "FULL" sign over the machine, shown while every money spot is occupied.</summary>
    public static void AddFullIndicator(LookBuilder b, MachineLook look)
    {
        var indicator = b.Group("Full Indicator", new Vector3(0f, look.Height + SignLift, 0f));
        b.Part("Marker", MeshShape.Cone, new Vector3(0.22f, 0.24f, 0.22f), Vector3.Zero, MachinePalette.Full,
            new Vector3(180f, 0f, 0f), indicator.Transform, isStatic: false);
        var text = b.Group("Text", new Vector3(0f, 0.32f, 0f), indicator.Transform);
        text.AddComponent<WorldLabel>(l =>
        {
            l.Text = "FULL";
            l.Size = 0.36f;
            l.Color = MachinePalette.Full;
        });
        indicator.SetActive(false);
        look.FullIndicator = indicator;
    }

    /// <summary>A small bottle standing on <paramref name="basePosition"/>.</summary>
    public static void AddBottle(LookBuilder b, MachineLook look, Vector3 basePosition)
    {
        var bottle = b.Group("Water Bottle", basePosition);
        b.Post("Bottle", 0.08f, 0.2f, Vector3.Zero, MachinePalette.Bottle, bottle.Transform, isStatic: false);
        b.Post("Cap", 0.05f, 0.04f, new Vector3(0f, 0.2f, 0f), MachinePalette.Steel, bottle.Transform, isStatic: false);
        look.Equipment.Add(bottle);
    }

    /// <summary>A folded towel lying on <paramref name="basePosition"/>.</summary>
    public static void AddTowel(LookBuilder b, MachineLook look, Vector3 basePosition, float yawDegrees = 0f)
    {
        var towel = b.Group("Towel", basePosition);
        towel.Transform.LocalRotation = FitFloor.Engine.Mathematics.Quat.Yaw(yawDegrees);
        b.Box("Towel", new Vector3(0.34f, 0.06f, 0.22f), new Vector3(0f, 0.03f, 0f), MachinePalette.Towel, parent: towel.Transform, isStatic: false);
        look.Equipment.Add(towel);
    }

    /// <summary>The smoke puff played when a customer takes the equipment.</summary>
    public static void AddHideParticle(LookBuilder b, MachineLook look, Vector3 position)
    {
        var puff = b.Group("Hide Particle", position);
        look.HideParticle = puff.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = "smoke";
            p.Duration = 0.6f;
            p.Scale = 0.6f;
            p.Color = new Color(0.90f, 0.92f, 0.95f);
        });
    }
}
