using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The look of a skinnable button: its sprites, tints, text colour, state colours and sprites, its scale, and the skin it takes while disabled.</summary>
public sealed class FlexibleUIButtonSkin
{
    public Sprite? buttonSprite { get; init; }

    /// <summary>The border image; none hides the border.</summary>
    public Sprite? borderSprite { get; init; }

    public Sprite? decorSprite { get; init; }

    public Color buttonColour { get; init; } = Color.White;

    public Color patternColour { get; init; }

    public Color gradientColour { get; init; }

    public Color textColour { get; init; }

    public ColorBlock colorBlock { get; init; } = ColorBlock.Default;

    public SpriteState spriteState { get; init; }

    public ButtonScaleType buttonScaleType { get; init; }

    /// <summary>The skin used while the button's type is Disabled or it is not interactable; none keeps this one.</summary>
    public FlexibleUIButtonSkin? disabledSkin { get; init; }
}
