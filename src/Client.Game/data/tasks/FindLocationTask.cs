/*
 * Builds a realm search for locations of the given subtypes, leaving the handling of the list to
 * LocationListTask. Validate needs a current player and at least one subtype.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Looks for locations of some subtypes in a realm ("/realm/find_locations"), at most a quantity of each.</summary>
public class FindLocationTask : LocationListTask
{
    public const string Verb = "find_locations";
    public const int locationLimit = 10;

    private readonly long realmUid;
    private readonly List<string> locationSubtypes;
    private readonly int quantityPerSubtype;

    public FindLocationTask(long realmUid, List<string> locationSubtypes, int quantityPerSubtype)
    {
        this.realmUid = realmUid;
        // A null list becomes an empty one, so Validate can read Count and refuses the task.
        this.locationSubtypes = locationSubtypes ?? [];
        this.quantityPerSubtype = quantityPerSubtype;
    }

    protected override bool AnswersWithoutList => true;

    public override bool Validate() => Player.GetCurrentPlayer() != null && locationSubtypes.Count > 0;

    protected override NetCommand CreateNetCommand()
    {
        // This only logs, and the quantity is sent as given: 10 stays silent, 11 warns.
        if (quantityPerSubtype > locationLimit)
        {
            FrameworkLogger.Warning("Quantity is larger than location limit");
        }

        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        foreach (string subtype in locationSubtypes)
        {
            // The name repeats for each subtype, so two subtypes give two entries, followed by a
            // single quantity that applies to both.
            parameters.AddParam("location_subtypes[]", subtype);
        }

        parameters.AddParam("quantity", quantityPerSubtype);
        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }
}
