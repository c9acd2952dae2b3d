using FitFloor.Engine.Animation;
using FitFloor.Engine.Scene;

namespace _TalvexCore.Scripts.CameraRig;

/// <summary>
/// The camera rig: child virtual cameras, each tied to an animator bool by an instruction row. The live child is
/// the one whose bool is on; when none is on, the last live child stays (as an animator stays in its state).
/// The rig's follow and look-at targets serve every child that has none of its own; the default blend is what
/// the <see cref="CameraBrain"/> uses whenever the live child changes.
/// </summary>
public sealed class StateDrivenCamera : Behaviour
{
    private readonly List<CameraInstruction> _instructions = new();
    private List<VirtualCamera>? _childCameras;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>The animator whose bools pick the live child; the one on the rig's own object when not set.</summary>
    public Animator? AnimatedTarget { get; set; }

    public CameraBlendDefinition DefaultBlend { get; set; } = CameraBlendDefinition.EaseInOut(1f);

    public List<CameraInstruction> Instructions => _instructions;

    /// <summary>The virtual cameras on the rig's direct children, in child order (read once, on first use).</summary>
    public IReadOnlyList<VirtualCamera> ChildCameras => _childCameras ??= FindChildCameras();

    public VirtualCamera? LiveChild { get; private set; }

    /// <summary>Re-reads the animator and returns the live child (null only for a rig without children).</summary>
    public VirtualCamera? UpdateLiveChild()
    {
        var next = PickFromAnimator() ?? LiveChild ?? FirstChild();
        if (!ReferenceEquals(next, LiveChild))
        {
            if (LiveChild != null) LiveChild.IsLive = false;
            LiveChild = next;
            if (next != null) next.IsLive = true;
        }
        return LiveChild;
    }

    /// <summary>Forgets the cached child list, for a rig whose children change after first use.</summary>
    public void RefreshChildCameras() => _childCameras = null;

    private VirtualCamera? PickFromAnimator()
    {
        var animator = AnimatedTarget ?? GetComponent<Animator>();
        if (animator == null) return null;
        VirtualCamera? best = null;
        for (int i = 0; i < _instructions.Count; i++)
        {
            var row = _instructions[i];
            if (!Component.IsAlive(row.Camera) || !animator.GetBool(row.ParameterName)) continue;
            if (best == null || row.Camera.Priority > best.Priority) best = row.Camera;
        }
        return best;
    }

    private VirtualCamera? FirstChild() => ChildCameras.Count > 0 ? ChildCameras[0] : null;

    private List<VirtualCamera> FindChildCameras()
    {
        var list = new List<VirtualCamera>();
        foreach (var child in Transform.Children)
        {
            var cam = child.SceneObject.GetComponent<VirtualCamera>();
            if (cam != null) list.Add(cam);
        }
        return list;
    }
}
