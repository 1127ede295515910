namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>How a carrier of a pick list stands: free to pick, picked, picked before (locked) or not to be picked.</summary>
public enum CarrierListElementState
{
    Selectable = 0,
    SelectConfirm = 1,
    PreviouslySelected = 2,
    Unselectable = 3,
}
