namespace Zorvikar.Client.Framework.Messaging;

/// <summary>A cancellation flag shared by a worker and its owner; once set it stays set.</summary>
public sealed class CancelToken
{
    private readonly object lockObject = new();
    private bool cancelRequested;

    public bool IsCancelRequest
    {
        get
        {
            lock (lockObject)
            {
                return cancelRequested;
            }
        }
    }

    public void Cancel()
    {
        lock (lockObject)
        {
            cancelRequested = true;
        }
    }
}
