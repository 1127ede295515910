/*
 * Supplies ShelterMove with the command verb, the structure's units as the source of the move and
 * the sync error text. The model changes when the request is received: each unit is added to the
 * home city and taken from the shelter, and then the player's listeners are told.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Takes troops out of the shelter back into the home city ("/structure/unshelter_multi").</summary>
public class UnshelterUnitTask : ShelterMove
{
    public UnshelterUnitTask(Structure structure, List<Unit> units)
        : base(structure, units)
    {
    }

    protected override string Verb => "unshelter_multi";

    protected override IReadOnlyList<Unit> Source() => structure.Units;

    protected override string SyncErrorMessage(IUnitService unitService) => unitService.GetUnshelterSyncErrorMessage();

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Home() is not { } home)
        {
            // Without a home city neither the troops move nor the event is raised.
            return;
        }

        // The shelter is looked up once through the home city; when none is found, the removal
        // below is skipped.
        var shelter = SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetShelterStructure(home);
        foreach (var unit in units)
        {
            home.AddUnits(unit);
            shelter?.RemoveUnit(unit);
        }

        ModelSession.GetPlayerEvents()?.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Unsheltered, structure, units));
    }
}
