using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The page that takes a saved formation back into the march being set up.</summary>
public interface ILoadoutCallback
{
    void HandleLoadoutCarriers(LoadoutMarchCarrier[] carriers);

    void HandleLoadoutUnits(LoadoutMarchUnit[] units);
}
