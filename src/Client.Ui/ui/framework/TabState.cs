namespace Zorvikar.Client.Ui.Framework;

/// <summary>The four looks of a skinnable tab; a visually disabled tab is drawn disabled but still takes clicks.</summary>
public enum TabState
{
    Disabled = 0,
    VisuallyDisabled = 1,
    EnabledUnselected = 2,
    EnabledSelected = 3,
}
