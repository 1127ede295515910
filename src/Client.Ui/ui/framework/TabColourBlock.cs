using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One colour for each of a tab's four states.</summary>
public readonly struct TabColourBlock : IEquatable<TabColourBlock>
{
    // Two colours are the same colour when their channels differ by less than this, squared and summed.
    private const float SameColourDistanceSquared = 1e-10f;

    public readonly Color disabledColour;
    public readonly Color visuallyDisabledColour;
    public readonly Color enabledUnselectedColour;
    public readonly Color enabledSelectedColour;

    public TabColourBlock(Color disabledColour, Color visuallyDisabledColour, Color enabledUnselectedColour, Color enabledSelectedColour)
    {
        this.disabledColour = disabledColour;
        this.visuallyDisabledColour = visuallyDisabledColour;
        this.enabledUnselectedColour = enabledUnselectedColour;
        this.enabledSelectedColour = enabledSelectedColour;
    }

    /// <summary>Grey while disabled, the inactive tab colour while unselected, white while selected.</summary>
    public static TabColourBlock Default => new(
        ColorDefines.MinorOrDisabledColor, ColorDefines.MinorOrDisabledColor, ColorDefines.InactiveTabColor, ColorDefines.MainBodyHighlightColor);

    public static bool operator ==(TabColourBlock left, TabColourBlock right) => left.Equals(right);

    public static bool operator !=(TabColourBlock left, TabColourBlock right) => !left.Equals(right);

    public bool Equals(TabColourBlock other) =>
        Same(disabledColour, other.disabledColour) && Same(visuallyDisabledColour, other.visuallyDisabledColour)
        && Same(enabledUnselectedColour, other.enabledUnselectedColour) && Same(enabledSelectedColour, other.enabledSelectedColour);

    public override bool Equals(object? obj) => obj is TabColourBlock other && Equals(other);

    // Colours that are equal here may differ in their last bits, so only what is certain to match is hashed.
    public override int GetHashCode() => 0;

    private static bool Same(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, blue = a.B - b.B, alpha = a.A - b.A;
        return (r * r) + (g * g) + (blue * blue) + (alpha * alpha) < SameColourDistanceSquared;
    }
}
