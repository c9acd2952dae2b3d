namespace FitFloor.Engine.Scene;

/// <summary>
/// How many components of each type a world holds (not yet destroyed), so that a search for a type (often an
/// interface) of which none is left, or of which there never was one, answers at once instead of walking every
/// object; a scene being torn down asks again and again for managers already gone. It only ever says "certainly
/// none" or "maybe"; a search still decides which active object has one. Transforms are always there.
/// </summary>
internal sealed class ComponentTypeIndex
{
    private readonly Dictionary<Type, int> _indexOf = new();
    private readonly List<Type> _types = new();
    private readonly List<int> _live = new();
    // Per asked type: the indexes of the known types that are one, and how many known types have been looked at.
    private readonly Dictionary<Type, Matches> _matches = new();

    public void Added(Type type)
    {
        if (!_indexOf.TryGetValue(type, out int index))
        {
            index = _types.Count;
            _indexOf[type] = index;
            _types.Add(type);
            _live.Add(0);
        }
        _live[index]++;
    }

    public void Removed(Type type)
    {
        if (_indexOf.TryGetValue(type, out int index) && _live[index] > 0) _live[index]--;
    }

    /// <summary>False when the world holds no component that is a <paramref name="wanted"/>.</summary>
    public bool MayHave(Type wanted)
    {
        if (wanted == typeof(Transform) || wanted.IsAssignableFrom(typeof(Transform))) return true;
        if (!_matches.TryGetValue(wanted, out var matches)) _matches[wanted] = matches = new Matches();
        for (; matches.Checked < _types.Count; matches.Checked++)
            if (wanted.IsAssignableFrom(_types[matches.Checked])) matches.Indexes.Add(matches.Checked);
        var indexes = matches.Indexes;
        for (int i = 0; i < indexes.Count; i++)
            if (_live[indexes[i]] > 0) return true;
        return false;
    }

    private sealed class Matches
    {
        public readonly List<int> Indexes = new();
        public int Checked;
    }
}
