namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a toggle's on-graphic (its checkmark) appears and disappears.</summary>
public enum ToggleTransition
{
    None,
    Fade,
}
