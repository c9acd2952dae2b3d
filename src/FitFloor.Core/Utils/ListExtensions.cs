namespace _TalvexCore.Scripts.Utils;

/// <summary>
/// List helpers. Those that draw at random use the given <see cref="Random"/>, or <see cref="GameRandom.Shared"/>
/// when none is given.
/// </summary>
public static class ListExtensions
{
    /// <summary>The element at a uniformly drawn index.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T TxRandomItem<T>(this IList<T> list, Random? random = null) =>
        list[DrawIndex(list, random)];

    /// <summary>Draws an element as <see cref="TxRandomItem{T}"/> does, removes its first occurrence and returns it.</summary>
    /// <exception cref="InvalidOperationException">The list is empty.</exception>
    public static T TxRandomItemRemove<T>(this IList<T> list, Random? random = null)
    {
        var item = list[DrawIndex(list, random)];
        list.Remove(item);
        return item;
    }

    /// <summary>Shuffles in place, every order equally likely (Fisher–Yates, front to back).</summary>
    public static void TxShuffle<T>(this IList<T> list, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        var source = random ?? GameRandom.Shared;
        var count = list.Count;
        for (var i = 0; i < count - 1; i++)
        {
            var j = i + source.Next(0, count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void TxAddToFront<T>(this IList<T> list, T item) => list.Insert(0, item);

    /// <summary>Inserts <paramref name="newItem"/> just before the first occurrence of <paramref name="item"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="item"/> is not in the list; the list is left unchanged.</exception>
    public static void TxAddBeforeOf<T>(this IList<T> list, T item, T newItem)
    {
        var index = list.IndexOf(item);
        if (index < 0)
            throw new ArgumentException("The item to insert before is not in the list.", nameof(item));

        list.Insert(index, newItem);
    }

    /// <summary>
    /// Inserts <paramref name="newItem"/> just after the first occurrence of <paramref name="item"/>, or at the
    /// front when <paramref name="item"/> is not in the list.
    /// </summary>
    public static void TxAddAfterOf<T>(this IList<T> list, T item, T newItem) =>
        list.Insert(list.IndexOf(item) + 1, newItem);

    private static int DrawIndex<T>(IList<T> list, Random? random)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
            throw new InvalidOperationException("Cannot draw a random item from an empty list.");

        return (random ?? GameRandom.Shared).Next(0, list.Count);
    }
}
