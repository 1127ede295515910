using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The structure window's information page.</summary>
public sealed class StructureInfoState : StructurePanelState
{
    public Blueprint<StructureInfoWindow>? upgradeInfoWindowRef { get; set; } = StructureInfoWindow.Blueprint;

    public StructureInfoWindow? UpgradeInfoWindow => PageWindow as StructureInfoWindow;

    protected override InfoWindow? CreatePageWindow(SceneObject parent, Structure shown)
    {
        if (upgradeInfoWindowRef == null)
        {
            return null;
        }

        StructureInfoWindow window = upgradeInfoWindowRef.Instantiate(parent);
        window.SceneObject.SetActive(true);
        window.Init(context, shown);
        return window;
    }
}
