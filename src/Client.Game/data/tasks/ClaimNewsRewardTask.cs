/*
 * Grants a news item's reward locally and tells the server which reward was claimed. Validate
 * leaves eligibility to player.CanClaimNewsReward; OnExecute records the claim, finds the reward
 * among the player's NewsRewards, grants it through the player's controller and raises a news
 * event. The NewsRewardUid of the news item ties the record, the lookup and the command together.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Claims the reward attached to a news item ("/player/claim_news_reward"), once, and only for news no older
/// than the player. The claim is recorded and the reward granted at once.
/// </summary>
public class ClaimNewsRewardTask : BaseTask
{
    public const string ClaimedNewsRewardType = "reward";
    public const string ClaimedNewsRewardSubtype = "claimed_news_reward";

    private readonly News news;

    public ClaimNewsRewardTask(News news)
    {
        this.news = news;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && player.CanClaimNewsReward(news);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        player.SetClaimedNewsReward(new ClaimedNewsReward(ClaimedNewsRewardType, ClaimedNewsRewardSubtype) { NewsReward = news.NewsRewardUid });
        NewsReward? newsReward = player.NewsRewards?.Find(held => held.UniqueId == news.NewsRewardUid);
        if (newsReward?.Reward is { } reward)
        {
            player.Controller?.GrantReward(reward, RewardSource.NewsReward, 1, 1);
        }
        else
        {
            // A missing reward is only logged: the claim stays recorded, the event still goes out,
            // with a null reward if no entry matched the uid, and the method still returns true.
            FrameworkLogger.Error("Unable to find news reward: " + news.NewsRewardUid);
        }

        ModelSession.GetPlayerEvents()?.InvokeNewsEvent(new NewsRewardEventArgs(news, NewsEventType.RewardClaimed, newsReward));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("news_reward_uid", news.NewsRewardUid);
        return new NetCommand(CommandInterface.Player + "claim_news_reward", parameters.ToString());
    }
}
