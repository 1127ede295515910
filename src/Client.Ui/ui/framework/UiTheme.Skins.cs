/*
 * Builds the button and tab skin tables that the theme's constructor fills once from its palette.
 * Button skins are keyed by kind and scale, tab skins by scale alone, and the theme's getters
 * index both tables directly, so a missing key would throw. Faces picks the button colours, and
 * Tints gives buttons and tabs the same state shading. Colours are copied out of the palette here,
 * so a theme with another palette needs its own tables.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public sealed partial class UiTheme
{
    // The face of each kind in the order of its enumeration; the square forms share them.
    private static Color[] Faces(UiPalette palette) =>
    [
        palette.Accent,
        new(0.32f, 0.36f, 0.44f),
        new(0.2f, 0.23f, 0.3f),
        new(0.85f, 0.65f, 0.2f),
        palette.Success,
        palette.Error,
        new(0.4f, 0.4f, 0.42f),
        new(0.3f, 0.3f, 0.32f),
    ];

    private static Dictionary<(ButtonSkinType, ButtonScaleType), FlexibleUIButtonSkin> CreateButtonSkins(UiPalette palette)
    {
        Color[] faces = Faces(palette);
        // Built before the loop because the enabled kinds all point to this one instance, at
        // either scale.
        FlexibleUIButtonSkin disabled = ButtonSkin(faces[(int)ButtonSkinType.Disabled], palette.MutedInk, ButtonScaleType.Normal, null);
        var skins = new Dictionary<(ButtonSkinType, ButtonScaleType), FlexibleUIButtonSkin>();
        foreach (ButtonSkinType kind in Enum.GetValues<ButtonSkinType>())
        {
            // The remainder folds higher enumeration values back onto the eight faces: value 9
            // gives 9 % 8 = 1, the second face. Reordering the enumeration or the faces therefore
            // recolours buttons.
            int family = (int)kind % faces.Length;
            bool isDisabled = family == (int)ButtonSkinType.Disabled;
            foreach (ButtonScaleType scale in (ButtonScaleType[])[ButtonScaleType.Normal, ButtonScaleType.Small])
            {
                // Tests the folded family rather than the kind, so a square form gets the same ink
                // as its plain one.
                Color ink = isDisabled ? palette.MutedInk : family == (int)ButtonSkinType.Premium ? palette.DarkInk : palette.Ink;
                // A disabled kind gets no disabled skin of its own, which ends the chain there.
                skins[(kind, scale)] = ButtonSkin(faces[family], ink, scale, isDisabled ? null : disabled);
            }
        }

        return skins;
    }

    private static FlexibleUIButtonSkin ButtonSkin(Color face, Color ink, ButtonScaleType scale, FlexibleUIButtonSkin? disabledSkin) => new()
    {
        buttonColour = face,
        textColour = ink,
        colorBlock = Tints(),
        buttonScaleType = scale,
        disabledSkin = disabledSkin,
    };

    private static Dictionary<ButtonScaleType, FlexibleUITabSkin> CreateTabSkins(UiPalette palette)
    {
        var tabs = new Dictionary<ButtonScaleType, FlexibleUITabSkin>();
        foreach (ButtonScaleType scale in (ButtonScaleType[])[ButtonScaleType.Normal, ButtonScaleType.Small])
        {
            var unselected = new FlexibleUITabSkin
            {
                buttonColour = new Color(0.2f, 0.23f, 0.3f), textColour = palette.MutedInk, colorBlock = Tints(), buttonScaleType = scale,
                buttonSound = ButtonSound.Secondary,
            };
            var disabled = new FlexibleUITabSkin
            {
                buttonColour = new Color(0.16f, 0.17f, 0.2f), textColour = palette.Neutral, colorBlock = Tints(), buttonScaleType = scale,
                buttonSound = ButtonSound.None,
            };
            // The selected look is the entry itself; the other two are reached only through it.
            tabs[scale] = new FlexibleUITabSkin
            {
                buttonColour = palette.Accent, textColour = palette.Ink, colorBlock = Tints(), buttonScaleType = scale,
                buttonSound = ButtonSound.Secondary, unselectedSkin = unselected, disabledSkin = disabled,
            };
        }

        return tabs;
    }

    // The face carries the skin's colour, so the state tints only shade it: a little on hover, more pressed, faint disabled.
    private static ColorBlock Tints() => new(
        Color.White,
        new Color(0.9f, 0.9f, 0.9f),
        new Color(0.75f, 0.75f, 0.75f),
        new Color(0.9f, 0.9f, 0.9f),
        new Color(0.55f, 0.55f, 0.55f, 0.7f),
        1f,
        0.1f);
}
