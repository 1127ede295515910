using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Marches;

public abstract partial class MarchTroopPanelState : ILoadoutCallback
{
    // The troop page has no carrier area to show a formation's carriers in, so none of them go along.
    public virtual void HandleLoadoutCarriers(LoadoutMarchCarrier[] carriers) => stagingMarch?.RemoveCarriers();

    public virtual void HandleLoadoutUnits(LoadoutMarchUnit[] units) => TroopPanelContainer?.HandleLoadoutUnits(units);
}
