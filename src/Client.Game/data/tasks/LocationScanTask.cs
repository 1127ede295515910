/*
 * Builds a scan request from a list of location subtypes and leaves the reply to the base class,
 * which raises OnLocationsReceived. Both constructors turn a null list into an empty one, and
 * Validate returns false for an empty list, for a player without a home and for a home without the
 * scanning structure.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Scans the world map around the home city for locations of some subtypes ("/player/scan"); it needs the scanning structure.</summary>
public class LocationScanTask : LocationListTask
{
    public const string Verb = "scan";

    private readonly IReadOnlyList<string> locationSubtypes;
    private readonly int length;

    public LocationScanTask(string[]? locationSubtypes)
    {
        this.locationSubtypes = locationSubtypes ?? [];
        length = this.locationSubtypes.Count;
    }

    public LocationScanTask(List<string>? locationSubtypes)
    {
        this.locationSubtypes = locationSubtypes ?? [];
        length = this.locationSubtypes.Count;
    }

    /// <summary>
    /// A reply with no list still raises the event, with a null sender, so a listener waiting for
    /// the scan learns that it has ended.
    /// </summary>
    protected override bool AnswersWithoutList => true;

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || length == 0)
        {
            return false;
        }

        string? scanner = SharedPlayerUtils.GetService<IStructureService>()?.GetScanningStructureSubtype();
        return scanner != null && player.GetHome()?.HasStructure(scanner) == true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        for (int i = 0; i < length; i++)
        {
            // Each subtype is sent as its own entry under the same array name, in list order.
            parameters.AddParam("location_subtypes[]", locationSubtypes[i]);
        }

        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }
}
