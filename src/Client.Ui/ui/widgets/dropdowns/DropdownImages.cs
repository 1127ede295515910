using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>How a row and the dropdown's button show an option's image.</summary>
internal static class DropdownImages
{
    /// <summary>
    /// A sprite shows at once; a sprite reference loads through the owner's trackers and leaves the image as it is
    /// until the sprite arrives; an option with neither shows no image.
    /// </summary>
    public static void Show(ZorvikContentSub owner, Image? image, DropdownModel model)
    {
        if (image is null)
        {
            return;
        }

        if (model.sprite is not null)
        {
            image.Sprite = model.sprite;
            image.Enabled = true;
        }
        else if (AddressableUtils.IsValidSpriteReference(model.spriteReference))
        {
            owner.LoadSprite(model.spriteReference, image);
        }
        else
        {
            image.Enabled = false;
        }
    }
}
