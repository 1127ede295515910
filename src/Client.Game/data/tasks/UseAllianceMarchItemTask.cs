using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Speeds up a rally of the player's alliance that is under way ("/alliance/item_march"); the rally's owner is
/// named as the target. The new times come with the reply; a Sync refusal gives the item back.
/// </summary>
public class UseAllianceMarchItemTask : UseMarchItemTask
{
    public const string marchCommand = "item_march";

    private readonly long targetUid;

    public UseAllianceMarchItemTask(Item item, March march, ActionLocation location)
        : base(item, march, location)
    {
        targetUid = march.GetOwnerUid();
    }

    public UseAllianceMarchItemTask(string itemSubtype, long marchId, ActionLocation location, long targetUid)
        : base(itemSubtype, marchId, location)
    {
        this.targetUid = targetUid;
    }

    public override bool Validate()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return false;
        }

        // Only a rally that has left: one still gathering at its situation room has no march to speed up.
        march = SharedPlayerUtils.GetPlayerController()?.GetRallyCache()?.GetRallies()?
            .Where(rally => rally.GetSituationRoom() == null)
            .Select(rally => rally.GetMarch())
            .FirstOrDefault(rallyMarch => rallyMarch?.Id == marchId);
        return march is { Intent: MarchIntent.Rally, Stage: MarchStage.Marching or MarchStage.Returning }
            && itemSubtype is "rally_25_percent_boost" or "rally_50_percent_boost"
            && player.Inventory.HasItem(itemSubtype, 1)
            && march.AllianceUid == player.GetAllianceUid();
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("item_subtype", itemSubtype);
        parameters.AddParam("march_id", marchId);
        parameters.AddParam("target_uid", targetUid);
        return new NetCommand(CommandInterface.Alliance + marchCommand, parameters.ToString(), true);
    }
}
