using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Takes the city camera to a structure and opens its upgrade window.</summary>
public sealed class OpenStructureUpgradeAction(Structure structure) : OpenStructureAction(structure)
{
    protected override void ShowWindow()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetStructureUpgradeWindow();
        (window?.GetContentPanel() as StructurePanel)?.ShowStructure(structure);
        ActivityManager.Show(window, true);
    }
}
