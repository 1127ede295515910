using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The look of a skinnable tab: sprites, colours, state colours and sprites, its scale and sound, and the skins of its other states.</summary>
public sealed class FlexibleUITabSkin
{
    public Sprite? buttonSprite { get; init; }

    public Sprite? borderSprite { get; init; }

    public Color buttonColour { get; init; } = Color.White;

    public Color patternColour { get; init; }

    public Color gradientColour { get; init; }

    public Color borderColour { get; init; }

    public Color textColour { get; init; }

    public ColorBlock colorBlock { get; init; } = ColorBlock.Default;

    public SpriteState spriteState { get; init; }

    public ButtonScaleType buttonScaleType { get; init; }

    public ButtonSound buttonSound { get; init; }

    /// <summary>The skin of a visually disabled tab; none uses this one.</summary>
    public FlexibleUITabSkin? disabledSkin { get; init; }

    /// <summary>The skin of an enabled tab that is not selected; none uses this one.</summary>
    public FlexibleUITabSkin? unselectedSkin { get; init; }
}
