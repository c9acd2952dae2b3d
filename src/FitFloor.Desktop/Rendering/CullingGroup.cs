using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Rendering;

/// <summary>
/// The renderers of one animated model, tested against the view as one sphere around the model's origin, so a
/// character out of view costs one test instead of a world matrix and a test per limb. The radius is measured
/// from the members' own bounds on every frame the group is looked at in full: each frame it is in view, and
/// every <see cref="RefreshFrames"/> frames while it is not, so a limb or a carried thing that reaches further
/// out is caught within those frames; the margin covers how far it can move in between.
/// </summary>
public sealed class CullingGroup
{
    /// <summary>A group out of view is still looked at in full this often, to measure its radius again.</summary>
    public const int RefreshFrames = 4;

    /// <summary>Added to the measured radius before the test: a quarter of it, and half a unit.</summary>
    public const float RelativeMargin = 0.25f, FixedMargin = 0.5f;

    private readonly int _phase;
    private int _frame = int.MinValue;
    private bool _outOfView;
    private Vector3 _origin;
    private bool _measured;
    private float _radius;
    private float _reach;
    private int _members;

    public CullingGroup(Transform anchor, int phase)
    {
        Anchor = anchor;
        _phase = phase;
    }

    public Transform Anchor { get; }

    /// <summary>Whether the whole group is out of view in <paramref name="frame"/>; decided by the first member asking.</summary>
    public bool IsOutOfView(int frame, in Frustum frustum)
    {
        if (frame != _frame) Decide(frame, frustum);
        return _outOfView;
    }

    /// <summary>Adds a member's bounds to this frame's measurement (only asked while the group is not out of view).</summary>
    public void Include(Vector3 centre, float radius)
    {
        _reach = MathF.Max(_reach, Vector3.Distance(centre, _origin) + radius);
        _members++;
    }

    private void Decide(int frame, in Frustum frustum)
    {
        // The last frame looked at every active member, so what they reached then is the radius from now on.
        if (!_outOfView && _members > 0)
        {
            _radius = _reach;
            _measured = true;
        }
        // A group nobody asked about last frame (all its members hidden) may have changed since it was measured.
        bool refresh = !_measured || frame != _frame + 1 || (frame + _phase) % RefreshFrames == 0;
        _frame = frame;
        _origin = Anchor.Position;
        _reach = 0f;
        _members = 0;
        _outOfView = !refresh && !frustum.IntersectsSphere(_origin, _radius * (1f + RelativeMargin) + FixedMargin);
    }
}
