namespace Zorvikar.Client.Ui.Framework;

/// <summary>One button of a message box: its skin, the text key of its label and the result it closes the box with.</summary>
public sealed class NotificationBoxButtonStyle
{
    /// <summary>The standard OK button.</summary>
    public static readonly NotificationBoxButtonStyle Ok = new(ButtonSkinType.Action, "ok_button_text", NotificationBoxResult.Ok);

    public static readonly NotificationBoxButtonStyle Cancel = new(ButtonSkinType.Primary, "cancel_button_text", NotificationBoxResult.Cancel);

    /// <summary>A button in the Action skin.</summary>
    public NotificationBoxButtonStyle(string textTag, NotificationBoxResult result)
        : this(ButtonSkinType.Action, textTag, result)
    {
    }

    public NotificationBoxButtonStyle(ButtonSkinType skin, string textTag, NotificationBoxResult result)
    {
        Skin = skin;
        TextTag = textTag;
        Result = result;
    }

    public ButtonSkinType Skin { get; }

    public string TextTag { get; }

    public NotificationBoxResult Result { get; }

    /// <summary>The standard button of a result.</summary>
    public static NotificationBoxButtonStyle For(NotificationBoxResult result) => result switch
    {
        NotificationBoxResult.Ok => Ok,
        NotificationBoxResult.Cancel => Cancel,
        _ => new NotificationBoxButtonStyle(ButtonSkinType.Primary, "close_button_text", NotificationBoxResult.Close),
    };
}
