using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A modal message box; it reports once, when it closes, which button closed it.</summary>
public abstract class AbstractNotificationBox : Component
{
    private bool closed;

    /// <summary>Raised once when the box closes, with the result of the button pressed, or Close.</summary>
    public event NotificationBoxResultHandler? ResultEvent;

    public bool IsClosed => closed;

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
}
