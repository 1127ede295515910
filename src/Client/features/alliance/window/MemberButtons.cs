using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The three looks of a member action's button: shown and usable, hidden, or shown and blocked.</summary>
public static class MemberButtons
{
    public static void SetLook(Button? button, ButtonType look)
    {
        if (button == null)
        {
            return;
        }

        button.SceneObject.SetActive(look != ButtonType.Hidden);
        button.Interactable = look == ButtonType.Default;
    }

    public static ButtonType Enabled(bool enabled) => enabled ? ButtonType.Default : ButtonType.Disabled;
}
