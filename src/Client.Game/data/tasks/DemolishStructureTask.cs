/*
 * Asks the server to demolish one structure and changes the model only in OnRequestReceived.
 * Validate admits the request, OnExecute merely lets it through, and CreateNetCommand names the
 * structure by its uid alone. The reply first updates the player's demolish figures, then takes
 * the structure out of the city, empties its slot and announces the demolition.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Demolishes a structure ("/structure/demolish"); the structure goes when the server has answered.</summary>
public class DemolishStructureTask : BaseTask
{
    public const string taskCommand = "demolish";

    private readonly City? city;
    private readonly Structure? structure;
    private readonly long structureUid;

    public DemolishStructureTask(City? city, Structure? structure, long structureUid)
    {
        this.city = city;
        this.structure = structure;
        this.structureUid = structureUid;
    }

    public override bool Validate()
    {
        // A null anywhere in the manager chain also differs from false, so the task is valid only
        // when a command handler exists and holds no demolish command yet.
        if (city == null || structure == null
            || GameClient.GetManager()?.GetNetworkHandler()?.GetCommandHandler()?.ContainsCommand(CommandInterface.Structure + taskCommand) != false
            || !SharedStructureUtils.ValidateDemolish(city, structure))
        {
            return false;
        }

        // A position of 0 or more finds the structure by position; a negative one falls back to X
        // and Y.
        Structure? found = structure.Position >= 0
            ? city.GetStructureByType(structure.Subtype, structure.Position)
            : city.GetStructureByType(structure.Subtype, structure.X, structure.Y);
        // The city must still hold this very instance; another object of the same subtype in that
        // place is refused.
        return ReferenceEquals(found, structure);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("structure_uid", structureUid.ToString(CultureInfo.InvariantCulture));
        return new NetCommand(CommandInterface.Structure + taskCommand, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // A reply without a data object skips the figures but still removes the structure below.
        if (request.JsonData.Get("data") is JsonObject data)
        {
            Player.GetCurrentPlayer()?.SetDemolishRemaining(data.Get("remaining").GetInt(false), data.Get("reset_ts").GetLong(false));
        }

        if (city == null || structure == null)
        {
            return;
        }

        city.RemoveStructure(structure);
        SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.SetSlotToEmpty(structure);
        ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureDemolished));
    }
}
