/*
 * Sends the player load command narrowed to one field, then swaps the converted reply into the
 * current player. Nothing changes locally until the reply arrives.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks the server for the player's purchasable rewards and puts them in place of the list held.</summary>
public class PurchasableRewardRefreshTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The load verb is shared with PlayerLoadTask; this parameter limits the request to the
        // rewards.
        parameters.AddParam("fields[]", "purchasable_rewards");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        var rewards = PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData))?.purchasable_rewards;
        // A missing or empty array leaves the held list as it was, so an empty reply does not
        // clear it.
        if (rewards == null || rewards.Length == 0)
        {
            return;
        }

        Player.GetCurrentPlayer()?.SetPurchasableRewards(PlayerFieldsReader.Convert<PurchasableReward>(rewards));
    }
}
