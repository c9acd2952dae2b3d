using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Utils;

namespace _TalvexCore.Scripts.Registry;

/// <summary>
/// Base component of the framework: tags its object with its own class name on creation and forwards trigger and
/// collision contacts to the handlers that <see cref="CollisionFactory"/> registered for its type.
/// </summary>
public abstract class TalvexBaseBehavior : Behaviour, ITaggable
{
    private string _talvexTag = "";

    public string TalvexTag
    {
        get => _talvexTag;
        set
        {
            _talvexTag = value;
            SceneObject.Tag = value;
        }
    }

    public void SetDefaultTag() => TalvexTag = GetType().Name;

    protected override void Awake() => SetDefaultTag();

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var h in CollisionFactory.Get(GetType())) h.OnTalvexTriggerEnter(this, other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        foreach (var h in CollisionFactory.Get(GetType())) h.OnTalvexTriggerExit(this, other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        foreach (var h in CollisionFactory.Get(GetType())) h.OnTalvexCollisionEnter(this, collision);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        foreach (var h in CollisionFactory.Get(GetType())) h.OnTalvexCollisionExit(this, collision);
    }
}
