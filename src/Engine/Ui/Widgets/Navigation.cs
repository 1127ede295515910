namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>Arrow-key navigation of a selectable: found automatically along the allowed axes, or set explicitly per direction.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? SelectOnUp = null,
    Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null,
    Selectable? SelectOnRight = null)
{
    /// <summary>Automatic navigation along both axes.</summary>
    public static Navigation Default => new(NavigationMode.Automatic);
}
