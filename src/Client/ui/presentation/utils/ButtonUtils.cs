using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Restyles buttons for their <see cref="ButtonType"/>.</summary>
public static class ButtonUtils
{
    /// <summary>A skinnable button takes the look of the type; a disabled one stops taking clicks.</summary>
    public static void ChangeButtonType(FlexibleUICoreButton? button, ButtonType buttonType) => button?.SetButtonType(buttonType, false);

    /// <summary>A plain button has no skin: a disabled one stops taking clicks, a default one takes them again.</summary>
    public static void ChangeButtonType(ButtonType buttonType, Button? button)
    {
        if (button != null)
        {
            button.Interactable = buttonType != ButtonType.Disabled;
        }
    }
}
