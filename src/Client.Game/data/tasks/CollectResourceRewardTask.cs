/*
 * Asks the server to accept a resource reward found in a city and grants it from the reply
 * handler. OnExecute changes nothing locally, so a refused request leaves nothing to undo.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Collects a resource reward found in the city ("/city/collect_resource"); it is granted once the server accepted.</summary>
public class CollectResourceRewardTask : BaseTask
{
    private readonly ResourceReward? resourceReward;
    private readonly City? city;

    public CollectResourceRewardTask(ResourceReward? resourceReward, City? city)
    {
        this.resourceReward = resourceReward;
        this.city = city;
    }

    /// <summary>
    /// Comparing with true turns the null that comes from a missing player into a plain false.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer()?.CanCollectResourceRewards() == true;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // A missing city is sent as uid 0 and does not stop the command.
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("resource_reward_subtype", resourceReward?.Subtype);
        return new NetCommand(CommandInterface.City + "collect_resource", parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The reward instance is obtained only now; without a player, a resource reward or an
        // instance, the reply ends with neither grant nor event.
        if (Player.GetCurrentPlayer() is not { } player || resourceReward?.Reward?.GetInstance() is not { } reward)
        {
            return;
        }

        player.Controller?.GrantReward(reward, RewardSource.ResourceReward, 1, 1);
        ModelSession.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(reward, RewardSource.ResourceReward));
    }
}
