using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A modal message box; it reports once, when it closes, which button closed it.</summary>
public abstract class AbstractNotificationBox : Component
{
    private bool closed;

    /// <summary>Raised once when the box closes, with the result of the button pressed, or Close.</summary>
    public event NotificationBoxResultHandler? ResultEvent;

    public bool IsClosed => closed;

    /// <summary>Whether the box still reports its result while the application quits.</summary>
    public bool quitDialog { get; private set; }

    public void SetQuitDialog(bool isQuitDialog) => quitDialog = isQuitDialog;

    /// <summary>Closes the box with a result; a second close does nothing.</summary>
    public void Close(NotificationBoxResult result)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        NotificationBoxResultHandler? listeners = ResultEvent;
        ResultEvent = null;
        listeners?.Invoke(this, result);
    }

    /// <summary>Takes the box away without a result: its listeners are dropped and the current activity closes.</summary>
    public void Remove()
    {
        ResultEvent = null;
        ActivityManager.Close(false);
    }

    /// <summary>The result a box destroyed by any other way than its buttons reports.</summary>
    protected virtual NotificationBoxResult PendingResult => NotificationBoxResult.Close;

    // So that nothing answers a box while the game shuts down, unless the box is the quit question itself.
    protected override void OnApplicationQuit()
    {
        if (!quitDialog)
        {
            ResultEvent = null;
        }
    }

    // A box taken away with its scene, or destroyed by hand, still answers: a caller waits for every box it opened.
    protected override void OnDestroy()
    {
        if (!GameClient.IsDisposed())
        {
            Close(PendingResult);
        }
    }
}
