/*
 * Maps a widget's selection state to the name of the trigger to raise for it.
 */
namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>The trigger names an animation transition raises per state.</summary>
public readonly record struct AnimationTriggers(
    string NormalTrigger = "Normal",
    string HighlightedTrigger = "Highlighted",
    string PressedTrigger = "Pressed",
    string SelectedTrigger = "Selected",
    string DisabledTrigger = "Disabled")
{
    /// <summary>
    /// The names are passed in full because new() without arguments zeroes the struct and leaves
    /// them null.
    /// </summary>
    public static AnimationTriggers Default => new("Normal", "Highlighted", "Pressed", "Selected", "Disabled");

    /// <summary>
    /// Normal, and any state not listed, falls through to NormalTrigger.
    /// </summary>
    public string TriggerOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedTrigger,
        SelectionState.Pressed => PressedTrigger,
        SelectionState.Selected => SelectedTrigger,
        SelectionState.Disabled => DisabledTrigger,
        _ => NormalTrigger,
    };
}
