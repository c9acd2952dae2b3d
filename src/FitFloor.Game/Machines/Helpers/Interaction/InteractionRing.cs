using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// The charging ring of an interaction spot: a soft ring on the floor with a circle of segments that light up one
/// after another as <see cref="FillAmount"/> rises (a radial fill). Hidden and shown through its own object.
/// </summary>
public sealed class InteractionRing : Behaviour
{
    public static readonly Color RingColor = new(1f, 1f, 1f, 0.6f);
    public static readonly Color DimColor = new(0.55f, 0.75f, 0.80f);
    public static readonly Color LitColor = new(0.35f, 0.95f, 0.70f);

    public List<MeshRenderer> segments = new();

    private float _fillAmount;
    private int _lit;

    /// <summary>0..1; values outside are clamped and NaN reads as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            int lit = (int)MathF.Floor(_fillAmount * segments.Count + 1e-4f);
            if (lit == _lit) return;
            _lit = lit;
            for (int i = 0; i < segments.Count; i++) segments[i].SetColor(i < lit ? LitColor : DimColor);
        }
    }

    public bool IsShown => SceneObject.ActiveSelf;

    public void SetShown(bool shown) => SceneObject.SetActive(shown);

    public static InteractionRing Create(Transform parent, float diameter, int segmentCount = 16)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var world = parent.World;
        var root = FloorRingLook.Build(parent, "Interaction Ring", diameter, RingColor, height: 0.025f);

        var list = new List<MeshRenderer>(segmentCount);
        float radius = diameter * 0.56f;
        float arc = MathF.PI * 2f * radius / segmentCount;
        for (int i = 0; i < segmentCount; i++)
        {
            // Clockwise from the front, as seen from above.
            float angle = i * 360f / segmentCount;
            var segment = world.CreateObject("Segment", root.Transform);
            var rotation = FitFloor.Engine.Mathematics.Quat.Yaw(angle);
            segment.Transform.LocalRotation = rotation;
            segment.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, radius), rotation);
            segment.Transform.LocalScale = new Vector3(arc * 0.7f, 0.02f, diameter * 0.07f);
            list.Add(segment.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = MeshShape.Box;
                r.Material = new Material(DimColor) { Unlit = true, Emission = 0.3f };
                r.CastsShadow = false;
            }));
        }
        return root.AddComponent<InteractionRing>(c => c.segments = list);
    }
}
