/*
 * Applies a formation tapped in the bar to the march being set up. Carriers are swapped on the
 * staging march first and then redrawn in the slots, while units are passed on to the troop panel
 * container, which sets its rows.
 */
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

public abstract partial class MarchTroopPanelState : ILoadoutCallback
{
    // A formation's carriers replace the march's while the page shows its carrier area; else the march goes without.
    public virtual void HandleLoadoutCarriers(LoadoutMarchCarrier[] carriers)
    {
        if (stagingMarch != null && CarrierContainer is { } area && area.SceneObject.ActiveInHierarchy && carriers.Length > 0)
        {
            stagingMarch.SetCarriers(MarchTroopPanelUtils.ConvertLoadoutCarriersToAssignedCarriers(carriers));
        }
        else
        {
            stagingMarch?.RemoveCarriers();
        }

        RefillCarrierSlots();
        CarrierContainer?.UpdateCarrierUI();
        // A carrier picker open as the current panel is told too, or it could go on showing the
        // replaced carriers.
        if (ActivityManager.HasActivityManager() && ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { ContentPanel: MarchCarrierSelectPanel picker })
        {
            picker.OnExternalCarrierUpdate();
        }
    }

    public virtual void HandleLoadoutUnits(LoadoutMarchUnit[] units) => TroopPanelContainer?.HandleLoadoutUnits(units);
}
