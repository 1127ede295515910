using System.Collections;

namespace Zorvikar.Client.Data.Documents;

/// <summary>A read-only array of references (entries may be empty); each entry resolves when it is read.</summary>
public sealed class LazyMoldArray<T> : IEnumerable<T?>
    where T : JsonGameMold, new()
{
    private readonly LazyMold<T>?[] array;

    private LazyMoldArray(LazyMold<T>?[] array)
    {
        this.array = array;
    }

    public static LazyMoldArray<T>? Create(LazyMold<T>?[]? array) => array == null ? null : new LazyMoldArray<T>(array);

    public int Length => array.Length;

    /// <summary>The entry's document; an empty entry gives none.</summary>
    public T? this[int index] => array[index]?.GetMold();

    /// <summary>The first entry whose subtype equals the given one (ordinal); only that entry is resolved.</summary>
    public T? Get(string? subtype)
    {
        foreach (var reference in array)
        {
            if (reference != null && string.Equals(reference.GetSubtype(), subtype, StringComparison.Ordinal))
            {
                return reference.GetMold();
            }
        }

        return null;
    }

    public string? GetSubtype(int index) => array[index]?.GetSubtype();

    public LazyMold<T>?[] GetArray() => array;

    public T?[] ToArray()
    {
        var result = new T?[array.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = array[i]?.GetMold();
        }

        return result;
    }

    public IEnumerator<T?> GetEnumerator() => new Enumerator(array);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The length is taken when the enumeration starts; an enumeration is walked once and cannot be restarted.
    private sealed class Enumerator : IEnumerator<T?>
    {
        private readonly LazyMold<T>?[] array;
        private readonly int length;
        private int index = -1;

        public Enumerator(LazyMold<T>?[] array)
        {
            this.array = array;
            length = array.Length;
        }

        public T? Current { get; private set; }

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (++index >= length)
            {
                Current = null;
                return false;
            }

            Current = array[index]?.GetMold();
            return true;
        }

        public void Reset() => throw new NotSupportedException("A reference enumeration cannot be restarted");

        public void Dispose()
        {
        }
    }
}
