using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A message box with a plain header and message; it reports Close unless a button says otherwise.</summary>
public abstract class EngineNotificationBox : AbstractNotificationBox
{
    public Label? headerText;

    public Label? messageText;

    /// <summary>The result the box will report.</summary>
    public NotificationBoxResult Result { get; protected set; } = NotificationBoxResult.Close;

    public virtual void SetTitle(string? title) => headerText.SafeSetText(title);

    public virtual void SetMessage(string? message) => messageText.SafeSetText(message);
}
