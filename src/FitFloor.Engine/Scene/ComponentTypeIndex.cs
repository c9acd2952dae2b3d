namespace FitFloor.Engine.Scene;

/// <summary>
/// Every component type a world has ever been given, so that a search for a type (often an interface) that no
/// component in the world has ever had can answer at once instead of walking every object. It only ever says
/// "certainly none" or "maybe"; a search still decides which object has one.
/// </summary>
internal sealed class ComponentTypeIndex
{
    private readonly HashSet<Type> _seen = new() { typeof(Transform) };
    private readonly List<Type> _inOrder = new() { typeof(Transform) };
    // Per asked type that matched none so far: how many seen types it has been checked against.
    private readonly Dictionary<Type, int> _matchedNone = new();

    public void Add(Type type)
    {
        if (_seen.Add(type)) _inOrder.Add(type);
    }

    /// <summary>False when no component type the world has ever had is a <paramref name="wanted"/>.</summary>
    public bool MayHave(Type wanted)
    {
        int from = _matchedNone.TryGetValue(wanted, out var checkedCount) ? checkedCount : 0;
        for (int i = from; i < _inOrder.Count; i++)
        {
            if (!wanted.IsAssignableFrom(_inOrder[i])) continue;
            _matchedNone.Remove(wanted);
            return true;
        }
        _matchedNone[wanted] = _inOrder.Count;
        return false;
    }
}
