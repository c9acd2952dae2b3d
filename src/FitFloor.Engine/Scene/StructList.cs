namespace FitFloor.Engine.Scene;

/// <summary>
/// A growable array of structs for the engine's per-frame queues (routines waiting, contacts to report). Unlike a
/// <see cref="List{T}"/> of an engine struct, whose code the runtime compiles when it is first called and runs
/// unoptimised for the first seconds, its code is compiled ahead of time with the engine.
/// </summary>
internal sealed class StructList<T> where T : struct
{
    private T[] _items = new T[16];
    private int _count;

    public int Count => _count;

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index];
        }
    }

    public void Add(in T item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = item;
    }

    public void Clear()
    {
        // The entries hold references; they should not keep anything alive.
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
