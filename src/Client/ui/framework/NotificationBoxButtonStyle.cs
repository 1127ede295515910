namespace Zorvikar.Client.Ui.Framework;

/// <summary>One button of a message box: the text key of its label and the result it closes the box with.</summary>
public sealed class NotificationBoxButtonStyle
{
    /// <summary>The standard OK button.</summary>
    public static readonly NotificationBoxButtonStyle Ok = new("ok_button_text", NotificationBoxResult.Ok);

    public static readonly NotificationBoxButtonStyle Cancel = new("cancel_button_text", NotificationBoxResult.Cancel);

    public NotificationBoxButtonStyle(string textTag, NotificationBoxResult result)
    {
        TextTag = textTag;
        Result = result;
    }

    public string TextTag { get; }

    public NotificationBoxResult Result { get; }

    /// <summary>The standard button of a result.</summary>
    public static NotificationBoxButtonStyle For(NotificationBoxResult result) => result switch
    {
        NotificationBoxResult.Ok => Ok,
        NotificationBoxResult.Cancel => Cancel,
        _ => new NotificationBoxButtonStyle("close_button_text", NotificationBoxResult.Close),
    };
}
