using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The look of every window built in code: palette, fonts, text sizes and the skins of buttons (by kind and scale),
/// tabs (by scale) and switches. Widget builders read it when they build a widget, so nothing restyles a built one.
/// </summary>
public sealed partial class UiTheme
{
    public static readonly Vector2 NormalButtonSize = new(300f, 72f);
    public static readonly Vector2 SmallButtonSize = new(220f, 56f);
    public static readonly Vector2 NormalSquareSize = new(88f, 88f);
    public static readonly Vector2 SmallSquareSize = new(64f, 64f);

    private readonly Dictionary<(ButtonSkinType, ButtonScaleType), FlexibleUIButtonSkin> buttonSkins;
    private readonly Dictionary<ButtonScaleType, FlexibleUITabSkin> tabSkins;

    public UiTheme(UiPalette palette, UiFonts fonts, UiTextSizes textSizes)
    {
        Palette = palette;
        Fonts = fonts;
        TextSizes = textSizes;
        buttonSkins = CreateButtonSkins(palette);
        tabSkins = CreateTabSkins(palette);
        ToggleSkin = new FlexibleUIToggleSkin();
    }

    /// <summary>The game's own look.</summary>
    public static UiTheme Default { get; } = new(new UiPalette(), new UiFonts(), new UiTextSizes());

    public UiPalette Palette { get; }

    public UiFonts Fonts { get; }

    public UiTextSizes TextSizes { get; }

    /// <summary>The switches' skin (placeholder art draws no sprites, so only its sound is set).</summary>
    public FlexibleUIToggleSkin ToggleSkin { get; }

    /// <summary>The skin of a kind of button at a scale (None reads as Normal); every kind has both scales.</summary>
    public FlexibleUIButtonSkin GetButtonSkin(ButtonSkinType kind, ButtonScaleType scale) =>
        buttonSkins[(kind, scale == ButtonScaleType.None ? ButtonScaleType.Normal : scale)];

    /// <summary>The skin of a tab at a scale (None reads as Normal), with its unselected and disabled forms.</summary>
    public FlexibleUITabSkin GetTabSkin(ButtonScaleType scale) => tabSkins[scale == ButtonScaleType.None ? ButtonScaleType.Normal : scale];

    /// <summary>The build-time style of a stock button with that skin: its size by scale and square form, face, state colours and label.</summary>
    public ButtonStyle ButtonStyle(ButtonSkinType kind, ButtonScaleType scale = ButtonScaleType.Normal)
    {
        FlexibleUIButtonSkin skin = GetButtonSkin(kind, scale);
        bool small = skin.buttonScaleType == ButtonScaleType.Small;
        Vector2 size = IsSquare(kind) ? (small ? SmallSquareSize : NormalSquareSize) : (small ? SmallButtonSize : NormalButtonSize);
        var label = new LabelStyle(skin.textColour, small ? TextSizes.SmallButton : TextSizes.Button, Fonts.ButtonStyle, Fonts.Family);
        return new ButtonStyle(size, skin.buttonColour, skin.colorBlock, label, skin.buttonSprite);
    }

    /// <summary>A check box on a frame: a light box with the accent's checkmark and the option's label in the frame's ink.</summary>
    public ToggleStyle CheckBoxStyle() =>
        new(new Vector2(600f, 44f), 32f, Palette.Field, 20f, Palette.Accent, 16f, Text(TextSizes.Option, Palette.Ink));

    /// <summary>A single-line field: a light box with dark text and a grey placeholder.</summary>
    public InputFieldStyle FieldStyle() =>
        new(new Vector2(200f, 56f), 160f, Palette.Field, Text(TextSizes.Option, Palette.DarkInk), Text(TextSizes.Option, Palette.Hint));

    /// <summary>A scrollbar on a frame: the palette's track with the muted ink's handle (the stock bar is near white).</summary>
    public SliderStyle ScrollbarStyle() => new(Palette.Track, Palette.Accent, Palette.MutedInk);

    public LabelStyle TitleStyle() => new(Palette.Ink, TextSizes.Title, Fonts.TitleStyle, Fonts.Family);

    public LabelStyle BodyStyle() => Text(TextSizes.Body, Palette.Ink);

    public LabelStyle OptionStyle() => Text(TextSizes.Option, Palette.Ink);

    public static bool IsSquare(ButtonSkinType kind) => kind >= ButtonSkinType.ActionSquare;

    private LabelStyle Text(float size, Color color) => new(color, size, Fonts.BodyStyle, Fonts.Family);
}
