using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One button of a message box: its skin, the text key of its label and the result it closes the box with.</summary>
public sealed class NotificationBoxButtonStyle
{
    /// <summary>The standard OK button.</summary>
    public static readonly NotificationBoxButtonStyle Ok = new(ButtonSkinType.Action, "ok_button_text", NotificationBoxResult.Ok);

    public static readonly NotificationBoxButtonStyle Cancel = new(ButtonSkinType.Primary, "cancel_button_text", NotificationBoxResult.Cancel);

    public static readonly NotificationBoxButtonStyle Yes = new(ButtonSkinType.Action, "yes_button_text", NotificationBoxResult.Ok);

    /// <summary>A refusal: it reports Cancel, as every other answer that declines does.</summary>
    public static readonly NotificationBoxButtonStyle No = new(ButtonSkinType.Action, "no_button_text", NotificationBoxResult.Cancel);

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

    /// <summary>The look of a result's button: Cancel for the results that decline (Cancel and Close), else Ok.</summary>
    public static NotificationBoxButtonStyle GetDefaultStyle(NotificationBoxResult result) =>
        result is NotificationBoxResult.Cancel or NotificationBoxResult.Close ? Cancel : Ok;

    /// <summary>The button of a result: the look of its default style, reporting the result itself (a Close button looks like Cancel).</summary>
    public static NotificationBoxButtonStyle For(NotificationBoxResult result)
    {
        NotificationBoxButtonStyle look = GetDefaultStyle(result);
        return look.Result == result ? look : new NotificationBoxButtonStyle(look.Skin, look.TextTag, result);
    }

    /// <summary>The label's text in the player's language.</summary>
    public string GetText() => WindowParts.ButtonText(this);
}
