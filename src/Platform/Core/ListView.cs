using System.Collections;

namespace Rivercross.Platform.Core;

/// <summary>A read-only view of a list whose foreach does not allocate (hot paths walk components and children every frame).</summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    /// <summary>Number of items.</summary>
    public int Count => list.Count;

    /// <summary>Item by index.</summary>
    public T this[int index] => list[index];

    /// <summary>A struct enumerator over the items.</summary>
    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    /// <summary>A copy of the items.</summary>
    public T[] ToArray() => list.ToArray();

    /// <summary>Index of an item, or -1.</summary>
    public int IndexOf(T item) => list.IndexOf(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
