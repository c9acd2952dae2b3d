namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// A component whose scene object carries a tag naming the component's class, so that collision handlers can
/// tell by the other collider's tag which kind of component they touched (see <see cref="TagHelper"/>).
/// </summary>
public interface ITaggable
{
    string TalvexTag { get; }

    /// <summary>Sets <see cref="TalvexTag"/> to the component's own short class name.</summary>
    void SetDefaultTag();
}
