namespace _TalvexCore.Scripts.Registry;

/// <summary>Names the component type a contact handler serves.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CollisionSelfTypeAttribute(Type selfType) : Attribute
{
    public Type SelfType { get; } = selfType;
}
