using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Switches a button between its visual types; a plain button without a skin only changes whether it can be clicked.</summary>
public static class ButtonUtils
{
    public static void ChangeButtonType(FlexibleUICoreButton button, ButtonType type) => button.SetButtonType(type, false);

    /// <summary>Stores the type, then gives the button the skin, which redraws it (a hidden button keeps what it shows).</summary>
    public static void ChangeButtonType(FlexibleUICoreButton button, FlexibleUIButtonSkin skin, ButtonType type)
    {
        button.StoreButtonType(type);
        button.SetSkin(skin);
    }

    public static void ChangeButtonType(ButtonType type, Button button) => ChangeButtonType(type, button, type != ButtonType.Disabled);

    /// <summary>With <paramref name="interactable"/> a skinned button shows its disabled look but stays clickable.</summary>
    public static void ChangeButtonType(ButtonType type, Button button, bool interactable)
    {
        if (button.GetComponent<FlexibleUICoreButton>() is { } skinned)
        {
            skinned.SetButtonType(type, interactable);
            return;
        }

        LogUtils.LogWarning("No skin on button [name=" + button.SceneObject.Name + "]");
        button.Interactable = interactable;
    }

    public static void RestoreButtonType(Button button, bool autoEnableButton)
    {
        if (button.GetComponent<FlexibleUICoreButton>() is { } skinned)
        {
            skinned.RestoreInitialSkin(ButtonType.Default, autoEnableButton);
            return;
        }

        LogUtils.LogWarning("No skin on button [name=" + button.SceneObject.Name + "]");
        if (autoEnableButton)
        {
            button.Interactable = true;
        }
    }
}
