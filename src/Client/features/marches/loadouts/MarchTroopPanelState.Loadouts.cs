using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Marches;

public abstract partial class MarchTroopPanelState : ILoadoutCallback
{
    // A formation's carriers do not go along; the carrier area is drawn again without them.
    public virtual void HandleLoadoutCarriers(LoadoutMarchCarrier[] carriers)
    {
        stagingMarch?.RemoveCarriers();
        RefillCarrierSlots();
        CarrierContainer?.UpdateCarrierUI();
    }

    public virtual void HandleLoadoutUnits(LoadoutMarchUnit[] units) => TroopPanelContainer?.HandleLoadoutUnits(units);
}
