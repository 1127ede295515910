namespace Zorvikar.Client.Framework.Messaging;

/// <summary>
/// The spare messages of one kind, shared by every posting thread. A steady stream of posts reuses the
/// messages of the previous dispatch, so posting allocates nothing once a frame's worth has been made; a
/// burst beyond the limit is simply left to the collector, so the pool never holds more than that.
/// </summary>
internal sealed class MessagePool<TMessage>
    where TMessage : class
{
    private const int Limit = 256;

    private readonly Stack<TMessage> spare = new();

    public TMessage? Take()
    {
        lock (spare)
        {
            return spare.TryPop(out TMessage? message) ? message : null;
        }
    }

    public void Return(TMessage message)
    {
        lock (spare)
        {
            if (spare.Count < Limit)
            {
                spare.Push(message);
            }
        }
    }
}
