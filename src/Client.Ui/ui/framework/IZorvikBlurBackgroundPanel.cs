using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A game window's choice of the layers behind it: the blur and the background picture to use.</summary>
public interface IZorvikBlurBackgroundPanel : IBlurBackgroundPanel
{
    PanelBackgroundBlur? GetBlurScript();

    PanelBackground? GetPanelBackgroundScript();

    void SetBackgroundSprite(Sprite? sprite);

    void LoadBackground();
}
