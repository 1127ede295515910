using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>
/// Performs one client action document: started with a callback for its end, and cancellable. The battle runs a
/// wave's actions through it; the features that perform them make them (see <see cref="ClientActionHandlerFactory"/>).
/// </summary>
public abstract class ClientActionHandler
{
    /// <summary>The action performed; none when the handler was built for a document of another class.</summary>
    protected readonly ClientActionClient? data;

    protected Action? onComplete;

    protected ClientActionHandler(ClientActionClient? data)
    {
        this.data = data;
    }

    /// <summary>Whether it shows a line of dialogue, which the player may skip with the lines that follow it.</summary>
    public virtual bool IsDialogue => false;

    public abstract void Start(Action? onComplete);

    public abstract void Cancel();

    /// <summary>
    /// Hands the end on once: the battle may complete a dialogue line itself (a skip) before the player's tap on it
    /// arrives, and a second call would advance the battle past the next action too.
    /// </summary>
    public virtual void Complete()
    {
        Action? callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }
}
