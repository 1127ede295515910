using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>
/// Waits for one delivery of an alliance container's event and hands its payload to the callback. Deliveries
/// queued before the first one arrived still reach the handler: only the first counts.
/// </summary>
public abstract class RetrievedOnceHandler<T>
    where T : class
{
    private readonly Action<T>? callback;
    private readonly string missingPayload;
    private bool delivered;

    protected RetrievedOnceHandler(Action<T>? callback, string missingPayload)
    {
        this.callback = callback;
        this.missingPayload = missingPayload;
    }

    protected abstract void Unsubscribe();

    protected void OnRetrieved(object? sender, RetrievedEventArgs<T> e)
    {
        Unsubscribe();
        if (delivered)
        {
            return;
        }

        delivered = true;
        if (sender is T payload)
        {
            callback?.Invoke(payload);
        }
        else
        {
            LogUtils.LogError(missingPayload);
        }
    }
}
