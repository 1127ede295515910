using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>Performs one client action document: started with a callback for its end, and cancellable.</summary>
public abstract class ClientActionHandler
{
    /// <summary>The action performed; none when the handler was built for a document of another class.</summary>
    protected readonly ClientActionClient? data;

    protected Action? onComplete;

    protected ClientActionHandler(ClientActionClient? data)
    {
        this.data = data;
    }

    public abstract void Start(Action? onComplete);

    public abstract void Cancel();

    public virtual void Complete() => onComplete?.Invoke();
}
