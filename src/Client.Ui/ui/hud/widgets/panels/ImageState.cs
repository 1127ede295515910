/*
 * Switches one image between two sprites by a flag; a missing sprite is assigned as null, and
 * without a target image the call does nothing.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>An image with an on and an off sprite.</summary>
public class ImageState : Component
{
    public Image? targetImage;
    public Sprite? enabledSprite;
    public Sprite? disabledSprite;

    public void SetEnabled(bool isEnabled)
    {
        if (targetImage != null)
        {
            targetImage.Sprite = isEnabled ? enabledSprite : disabledSprite;
        }
    }
}
