/*
 * Moves the listed units from the home city's troops to its shelter once the server has accepted.
 * ShelterMove checks and builds the request from the verb and source given here. The reply handler
 * then changes the local counts and reports the move to the player events.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Shelters troops of the home city ("/structure/shelter_multi").</summary>
public class ShelterUnitTask : ShelterMove
{
    public ShelterUnitTask(Structure structure, List<Unit> units)
        : base(structure, units)
    {
    }

    protected override string Verb => "shelter_multi";

    /// <summary>
    /// Without a home city the source is empty, so the stack check in ShelterMove finds nothing to
    /// object to.
    /// </summary>
    protected override IReadOnlyList<Unit> Source() => Home()?.Units ?? [];

    protected override string SyncErrorMessage(IUnitService unitService) => unitService.GetShelterSyncErrorMessage();

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Home() is not { } home)
        {
            return;
        }

        // Local counts change only here, so a refused request leaves nothing to undo.
        foreach (var unit in units)
        {
            home.RemoveUnits(unit);
        }

        if (SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetShelterStructure(home) is { } shelter)
        {
            foreach (var unit in units)
            {
                shelter.AddUnit(unit);
            }
        }

        ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Sheltered, structure, units));
    }
}
