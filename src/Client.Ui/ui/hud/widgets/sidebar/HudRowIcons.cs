using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>The common icon of a sidebar row.</summary>
internal static class HudRowIcons
{
    /// <summary>
    /// Loads the icon into the image; a missing icon switches the image off; without the global resource manager the
    /// icon stays as it is. The load may answer after the row has gone, so the answer does nothing once the row's
    /// button is destroyed.
    /// </summary>
    public static void SetSprite(object owner, Image? image, CommonIconType icon, FlexibleUIButton? button)
    {
        if (image == null || GlobalResourceManager.Instance() == null)
        {
            return;
        }

        if (icon == CommonIconType.None)
        {
            image.Enabled = false;
            return;
        }

        SpriteResourceUtils.LoadCommonIconSprite(owner, icon, result =>
        {
            if (button is { IsDestroyed: true } || image.IsDestroyed)
            {
                return;
            }

            image.Sprite = result.Asset;
            image.Enabled = result.Asset != null;
        }, _ =>
        {
            if (!image.IsDestroyed)
            {
                image.Enabled = false;
            }
        });
    }
}
