using System.Numerics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Looks;

namespace _Game.Scripts.Zones;

/// <summary>
/// The flat ring on a zone's floor whose fill shows the tick timer: a thin outer ring that is always drawn while
/// the ring is shown, and an inner disc that grows from the centre out to the ring as the fill rises.
/// Showing and hiding switch the ring's own scene object, so a hidden ring costs nothing to draw.
/// </summary>
public sealed class LoadingRing : Behaviour
{
    /// <summary>The growing disc (a child object); its scale follows the fill.</summary>
    public Transform? fillDisc;

    /// <summary>Full-fill diameter of the disc in the ring's local units.</summary>
    public float fillDiameter = 0.8f;

    /// <summary>Height of the flattened disc.</summary>
    public float fillThickness = 0.01f;

    private float _fillAmount;

    /// <summary>0..1 of the ring filled (values outside are clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _fillAmount) return;
            _fillAmount = clamped;
            ApplyFill();
        }
    }

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(float fill)
    {
        FillAmount = fill;
        SceneObject.SetActive(true);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetShown(bool shown) => SceneObject.SetActive(shown);

    protected override void Awake() => ApplyFill();

    private void ApplyFill()
    {
        if (fillDisc == null || fillDisc.IsDestroyed) return;
        var d = fillDiameter * _fillAmount;
        fillDisc.LocalScale = new Vector3(d, _fillAmount > 0f ? fillThickness : 0f, d);
        var obj = fillDisc.SceneObject;
        if (obj.ActiveSelf != _fillAmount > 0f) obj.SetActive(_fillAmount > 0f);
    }

    /// <summary>
    /// Builds a ring as a child of <paramref name="parent"/>: a soft outer ring and a brighter fill disc, lying just
    /// above the floor. <paramref name="diameter"/> is the outer diameter in world units.
    /// </summary>
    public static LoadingRing Create(Transform parent, float diameter, Color ringColor, Color fillColor, float height = 0.03f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = FloorRingLook.Build(parent, "Loading Ring", diameter, ringColor, height);
        var disc = parent.World.CreateObject("Fill", root.Transform);
        disc.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = MeshShape.Cylinder;
            r.Material = new Material(fillColor) { Unlit = true, Emission = 0.3f };
            r.CastsShadow = false;
        });

        return root.AddComponent<LoadingRing>(c =>
        {
            c.fillDisc = disc.Transform;
            // The ring's inner edge is at 0.4 of its diameter: the disc fills the hole and stops at the ring.
            c.fillDiameter = diameter * 0.8f;
        });
    }
}
