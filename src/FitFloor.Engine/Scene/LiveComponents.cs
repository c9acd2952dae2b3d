namespace FitFloor.Engine.Scene;

/// <summary>
/// Every component of a type (subtypes and implementations included) that is attached to an object of the world
/// and not destroyed, active or not, in the order a walk over the world's objects meets them (the objects'
/// creation order, then their place on the object). The world keeps it up to date as components come and go,
/// so a reader follows the scene instead of searching it. Get one from <see cref="World.LiveComponentsOf{T}"/>.
/// </summary>
public sealed class LiveComponents<T> where T : class
{
    private readonly ComponentOrderList _list;

    internal LiveComponents(ComponentOrderList list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => (T)(object)_list[index];

    /// <summary>Changes with every component that joins or leaves; equal values mean the same members.</summary>
    public long Version => _list.Version;
}
