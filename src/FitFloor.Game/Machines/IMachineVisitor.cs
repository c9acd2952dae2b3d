using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Machines;

/// <summary>What a machine needs of the character walking into it: recognising it and taking its stuff.</summary>
public interface IMachineVisitor
{
    /// <summary>True when <paramref name="other"/> belongs to the character.</summary>
    bool IsVisitor(Collider other);

    /// <summary>The character carries at least one piece of stuff.</summary>
    bool CheckStuff();

    /// <summary>The top piece of stuff flies from the character's stack into <paramref name="target"/>.</summary>
    void SpendStuff(Transform target);
}
