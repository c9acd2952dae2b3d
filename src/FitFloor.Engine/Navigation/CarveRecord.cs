using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Navigation;

/// <summary>What one carving source (an obstacle or a static solid collider) has taken out of the grid.</summary>
internal sealed class CarveRecord(Component source)
{
    public Component Source { get; } = source;
    public bool Applied;
    public CarveShape Shape;

    /// <summary>For colliders: whether the collider sits on an agent's object (agents never carve their own way shut), and the parent it was checked under.</summary>
    public bool OnAgent;
    public Transform? CheckedParent;
    public bool AgentChecked;
}
