/*
 * Small type families for the reflection and tag tests to look up, with implementations reached
 * directly, through a base class or through a derived interface.
 */
using _TalvexCore.Scripts.Utils;

namespace FitFloor.Core.Tests.Utils;

// Kept in one file so that their declaration order is fixed.
public interface IProbe;

public abstract class ProbeBase : IProbe;

public sealed class FirstProbe : ProbeBase;

public interface IDerivedProbe : IProbe;

public struct ValueProbe : IDerivedProbe;

public class Unrelated;

public class TaggedComponent : ITaggable
{
    public string TalvexTag { get; private set; } = "";

    /// <summary>
    /// GetType gives the runtime class, so a TaggedChild gets its own name.
    /// </summary>
    public void SetDefaultTag() => TalvexTag = GetType().Name;
}

public sealed class TaggedChild : TaggedComponent;

public abstract class AbstractTagged : ITaggable
{
    public string TalvexTag => "";

    public void SetDefaultTag() { }
}
