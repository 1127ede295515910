namespace Zorvikar.Client.Framework.Messaging;

/// <summary>
/// Two lists between posting threads and the one thread that drains them: posts go into one list while
/// the other is being worked through. The lists are swapped, never reallocated, so a steady stream of
/// posts allocates no list storage once the capacity has grown.
/// </summary>
public sealed class DoubleBufferList<T>
{
    private readonly object listLock = new();
    private List<T> input = [];
    private List<T> output = [];
    private volatile bool hasInput;

    public void Add(T data)
    {
        lock (listLock)
        {
            hasInput = true;
            input.Add(data);
        }
    }

    /// <summary>Everything added since the previous swap, in the order of addition.</summary>
    public List<T> Swap()
    {
        lock (listLock)
        {
            (input, output) = (output, input);
            input.Clear();
            hasInput = false;
            return output;
        }
    }

    /// <summary>Read without the lock: a post racing with the read is seen at the next read at the latest.</summary>
    public bool HasInput() => hasInput;
}
