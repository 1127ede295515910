using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A message box's button made from the box resources' button, skinned from the same resources.</summary>
public sealed class NotificationBoxButton : Component
{
    public FlexibleUIButton? flexibleButton { get; set; }

    public Button? button { get; set; }

    public Label? buttonText { get; set; }

    /// <summary>Gives the button the resources' skin of that kind; a kind the resources have no skin for keeps the current one.</summary>
    public void SetSkin(ButtonSkinType skinType)
    {
        if (NotificationBoxResources.Current?.GetFlexibleUISkin(skinType) is not { } skin)
        {
            LogUtils.LogWarning("Unhandled skin type: " + skinType);
            return;
        }

        flexibleButton?.SetSkin(skin);
    }
}
