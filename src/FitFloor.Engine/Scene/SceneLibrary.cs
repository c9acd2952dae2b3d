/*
 * Keeps named scene builders in a list that only grows, so a scene's build index, its position
 * there, stays fixed once added.
 */
namespace FitFloor.Engine.Scene;

/// <summary>The scenes the app can load, by name and by build index (the order they were added in).</summary>
public sealed class SceneLibrary
{
    private readonly List<(string Name, Action<World> Build)> _scenes = new();

    public int Count => _scenes.Count;

    public void Add(string name, Action<World> build)
    {
        // IndexOf stops at the first match, so a second scene of the same name could never be
        // reached by name.
        if (Contains(name)) throw new ArgumentException($"Scene '{name}' is already in the library.", nameof(name));
        _scenes.Add((name, build));
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name)
    {
        // Case-sensitive: "Gym" does not find "gym".
        for (int i = 0; i < _scenes.Count; i++) if (_scenes[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int index) =>
        index >= 0 && index < _scenes.Count ? _scenes[index].Name : throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}.");

    /// <summary>
    /// The name must have been added: an unknown one gives index -1, on which the list throws.
    /// </summary>
    internal Action<World> Get(string name) => _scenes[IndexOf(name)].Build;
}
