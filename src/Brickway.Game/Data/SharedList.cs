/*
 * Wraps a private list under a shared name, so entries change only through the members here.
 */
using System.Collections;

namespace Brickway.Game.Data;

/// <summary>A shared ordered list; every holder sees the same entries.</summary>
public abstract class SharedList<T>(string name) : SharedValue(name), IReadOnlyList<T>
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        // Replaces an existing entry; an index equal to Count throws, so growing takes Add.
        set => items[index] = value;
    }

    public void Add(T item) => items.Add(item);
    public void Clear() => items.Clear();
    public T[] ToArray() => items.ToArray();

    /// <summary>
    /// Returns the struct itself, so foreach on this class allocates no enumerator; Add or Clear
    /// inside the loop makes its next step throw.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{Name} [{Count}]";
}
