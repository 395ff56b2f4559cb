using System.Collections;

namespace EngineUi.Localization;

/// <summary>A growable list that keeps its buffer when cleared, so that reading a table allocates one row list in all.</summary>
public sealed class BetterList<T> : IEnumerable<T>
{
    private const int MinCapacity = 32;

    public T[]? buffer;
    public int size;

    /// <summary>Checked against the buffer's length, not the size.</summary>
    public T this[int index]
    {
        get => (buffer ?? [])[index];
        set => (buffer ?? [])[index] = value;
    }

    public void Add(T item) => Insert(size, item);

    /// <summary>An index that no item has appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer is null || size == buffer.Length) Array.Resize(ref buffer, Math.Max(size * 2, MinCapacity));
        if (index < 0 || index > size) index = size;

        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public int IndexOf(T item) => Array.IndexOf(buffer ?? [], item, 0, size);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>An index that no item has removes nothing.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size) return;

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Takes the last item, if there is one.</summary>
    public T? Pop()
    {
        if (size == 0) return default;

        var last = this[size - 1];
        RemoveAt(size - 1);
        return last;
    }

    public void Clear() => size = 0;

    public void Release() => (buffer, size) = (null, 0);

    /// <summary>Trims the buffer to the size and gives the buffer itself.</summary>
    public T[] ToArray()
    {
        Array.Resize(ref buffer, size);
        return buffer;
    }

    /// <summary>Sorts in place; equal items keep their order.</summary>
    public void Sort(Comparison<T> comparison)
    {
        for (var next = 1; next < size; next++)
        {
            for (var i = next; i > 0 && comparison(this[i - 1], this[i]) > 0; i--)
            {
                (this[i - 1], this[i]) = (this[i], this[i - 1]);
            }
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < size; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
