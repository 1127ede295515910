/*
 * Bundles a tooltip's alignment, colours, font styles and minimum width into one immutable value,
 * with presets to pass whole.
 */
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
    public static readonly TooltipOptions Default =
        new(TextAnchor.UpperLeft, false, Color.White, Color.White, TextAnchor.MiddleLeft, FontStyles.UpperCase, FontStyles.Normal, 350);

    /// <summary>
    /// Differs from Default in two values: bold instead of normal content, and a minimum width of 0
    /// instead of 350.
    /// </summary>
    public static readonly TooltipOptions PCTooltip =
        new(TextAnchor.UpperLeft, false, Color.White, Color.White, TextAnchor.MiddleLeft, FontStyles.UpperCase, FontStyles.Bold, 0);
}
