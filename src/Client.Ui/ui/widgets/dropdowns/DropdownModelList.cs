namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>The options of a dropdown, in the order they are listed.</summary>
public class DropdownModelList
{
    public List<DropdownModel> Models { get; } = [];
}
