using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure window's upgrade page.</summary>
public sealed class StructureUpgradeState : StructurePanelState
{
    public Blueprint<StructureUpgradeWindow>? upgradeInfoWindowRef { get; set; } = StructureUpgradeWindow.Blueprint;

    public StructureUpgradeWindow? UpgradeInfoWindow => PageWindow as StructureUpgradeWindow;

    protected override InfoWindow? CreatePageWindow(SceneObject parent, Structure shown)
    {
        if (upgradeInfoWindowRef == null)
        {
            return null;
        }

        StructureUpgradeWindow window = upgradeInfoWindowRef.Instantiate(parent);
        window.SceneObject.SetActive(true);
        window.Init(context, shown);
        return window;
    }
}
