/*
 * Carries the styling that TooltipPanel.SetContent copies onto a tooltip's labels, layout element
 * and layout group, with ready-made presets for callers to pass.
 */
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>How a tooltip's texts are laid and styled.</summary>
public readonly record struct TooltipOptions(
    TextAnchor contentAlignment,
    bool overrideColors,
    Color overrideHeaderColor,
    Color overrideTextColor,
    TextAnchor layoutAnchor,
    FontStyles headerFontStyle,
    FontStyles contentFontStyle,
    int minWidth)
{
    /// <summary>
    /// The two whites are placeholders: with overrideColors false, SetContent leaves the label
    /// colours untouched.
    /// </summary>
    public static readonly TooltipOptions Default =
        new(TextAnchor.UpperLeft, false, Color.White, Color.White, TextAnchor.MiddleLeft, FontStyles.UpperCase, FontStyles.Normal, 350);

    /// <summary>The tutorial's tooltip, its colours from the palette of the moment it is first used.</summary>
    public static readonly TooltipOptions Tutorial = TutorialOptions(ColorDefines.GetPalette() ?? UIColorPalette.Default);

    /// <summary>
    /// A minimum width of 0 lets the bubble shrink to a short text, where 350 would hold it wide.
    /// </summary>
    public static readonly TooltipOptions PCTooltip =
        new(TextAnchor.UpperLeft, false, Color.White, Color.White, TextAnchor.MiddleLeft, FontStyles.UpperCase, FontStyles.Bold, 0);

    /// <summary>
    /// Sets overrideColors, so SetContent applies both palette colours; runs once, during static
    /// initialisation.
    /// </summary>
    private static TooltipOptions TutorialOptions(UIColorPalette palette) =>
        new(TextAnchor.UpperLeft, true, palette.tertiary._99.color, palette.steel._80.color, TextAnchor.MiddleLeft, FontStyles.UpperCase, FontStyles.Normal, 350);
}
