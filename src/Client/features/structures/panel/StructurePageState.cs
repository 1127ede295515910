using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A page of the structure window whose window is made from one blueprint and built for the structure.</summary>
public abstract class StructurePageState<TWindow> : StructurePanelState
    where TWindow : InfoWindow
{
    protected StructurePageState(Blueprint<TWindow> window) => upgradeInfoWindowRef = window;

    public Blueprint<TWindow>? upgradeInfoWindowRef { get; set; }

    public TWindow? UpgradeInfoWindow => PageWindow as TWindow;

    protected override InfoWindow? CreatePageWindow(SceneObject parent, Structure shown)
    {
        if (upgradeInfoWindowRef == null)
        {
            return null;
        }

        TWindow window = upgradeInfoWindowRef.Instantiate(parent);
        window.SceneObject.SetActive(true);
        window.Init(context, shown);
        return window;
    }
}
