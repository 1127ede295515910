using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Shows the reward window for the rewards the player event hub announces: literal grants titled by where they came
/// from, claimed periodic rewards, news rewards, daily trials, alliance caches, chapter objectives, challenges,
/// upgraded structures and level-ups.
/// </summary>
public partial class RewardEventListener(Component? manager) : SystemEventListener(manager)
{
    public const string NewsRewardTitle = "news_reward";
    public const string CacheSpoilsTitle = "alliance_cache_spoils_received_toast_title";
    public const string PositionRewardsTitle = "position_rewards_upper";
    public const string TierRewardsTitle = "tier_rewards_upper";
    public const string ChapterCategory = "category7";

    /// <summary>A claimed trial of this progress or more opens the special crate.</summary>
    public const int SpecialCrateProgress = 30;

    // These sources are claimed in windows that show their own rewards.
    private static readonly RewardSource[] ShownElsewhere = [RewardSource.PeriodicReward, RewardSource.ResourceReward, RewardSource.PurchasableReward];

    private PlayerEvents? subscribed;

    public override void Start()
    {
        End();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            events.AllianceEvent += OnAllianceEvent;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
            events.PeriodicRewardEvent += OnPeriodicRewardEvent;
            events.ObjectiveEvent += OnObjectiveEvent;
            events.StructureEvent += OnStructureEvent;
            events.ChallengeEvent += OnChallengeEvent;
            events.TrialEvent += OnTrialEvent;
            events.NewsEvent += OnNewsEvent;
            events.HeroEvent += OnHeroEvent;
            events.PurchaseXPEvent += OnPurchaseXPEvent;
            events.TutorialEvent += OnTutorialEvent;
        });
        ReleaseHeldIfDone();
    }

    public override void End()
    {
        if (subscribed is { } events)
        {
            events.AllianceEvent -= OnAllianceEvent;
            events.PlayerRewardEvent -= OnPlayerRewardEvent;
            events.PeriodicRewardEvent -= OnPeriodicRewardEvent;
            events.ObjectiveEvent -= OnObjectiveEvent;
            events.StructureEvent -= OnStructureEvent;
            events.ChallengeEvent -= OnChallengeEvent;
            events.TrialEvent -= OnTrialEvent;
            events.NewsEvent -= OnNewsEvent;
            events.HeroEvent -= OnHeroEvent;
            events.PurchaseXPEvent -= OnPurchaseXPEvent;
            events.TutorialEvent -= OnTutorialEvent;
            subscribed = null;
        }
    }

    private static string Script(string key) => LanguageContext.GetScriptText(key, key);

    private void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        // Only a literal reward opens a window: a currency or relocation event needs no details, nor a title for its source.
        if (args.Type != PlayerRewardEventType.Literal || Array.IndexOf(ShownElsewhere, args.Source) >= 0
            || RewardUtils.GetRewardDetails(args) is not { } details)
        {
            return;
        }

        ShowOrHold(() => RewardUtils.DisplayRewardPanel(details, args));
    }

    private void OnPeriodicRewardEvent(object? sender, PeriodicRewardEventArgs args)
    {
        if (args.eventType == PeriodicRewardEventType.RewardClaimed)
        {
            ShowOrHold(() => RewardUtils.DisplayPeriodicRewardPanel(args));
        }
    }

    private void OnNewsEvent(object? sender, NewsEventArgs args)
    {
        if (args.EventType != NewsEventType.RewardClaimed || args.News is not { NewsRewardUid: not -1 } news
            || Player.GetCurrentPlayer()?.NewsRewards?.Find(reward => reward.UniqueId == news.NewsRewardUid) is not { Reward: { } reward })
        {
            return;
        }

        var details = new RewardDetails(Script(NewsRewardTitle), RewardPanelType.News, reward);
        details.SetIconElement(UIElementType.BasicCrateOpen);
        ShowOrHold(() => RewardUtils.DisplayDailyTrialRewardPanel(details));
    }

    private void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        if (args.eventType != TrialEventType.Claimed || args.trial is not { Reward: { } reward, ContributeToClaimed: false } trial)
        {
            return;
        }

        string title = StringUtils.SafeFormat(LanguageContext.GetServerLanguageEntry(trial.Name), trial.MaxProgress);
        var details = new RewardDetails(title, RewardPanelType.DailyTrial, reward);
        details.SetIconElement(GetTrialCrate(trial.Progress));
        ShowOrHold(() => RewardUtils.DisplayDailyTrialRewardPanel(details));
    }

    /// <summary>The open crate a claimed trial shows: the special one from <see cref="SpecialCrateProgress"/> on.</summary>
    public static UIElementType GetTrialCrate(int progress) => progress < SpecialCrateProgress ? UIElementType.BasicCrateOpen : UIElementType.SpecialCrateOpen;

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (args.EventType != AllianceEventType.ClaimCacheResponse || Player.GetCurrentPlayer() is not { } player
            || args.Alliance?.UID.UniqueId != player.GetAllianceUid()
            || args is not AllianceCacheCollectResultEventArgs { Result.rewards: { Count: > 0 } rewards })
        {
            return;
        }

        ShowOrHold(() => RewardUtils.DisplayItemRewardPanel(new RewardDetails(Script(CacheSpoilsTitle), RewardPanelType.Bundle, [.. rewards])));
    }

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        if (IsDestroyed() || args.EventType != ObjectiveEventArgs.ObjectiveEventType.Collect || args.Reward is not { } reward
            || args.Objective is not { } objective
            || !string.Equals(objective.GetCategory()?.GetDocumentSubtype(), ChapterCategory, StringComparison.Ordinal)
            || objective.Subtype?.EndsWith(SharedObjectiveUtils.CompleteAllSuffix, StringComparison.Ordinal) == true)
        {
            // The final book's reward is shown by the objectives window that claims it.
            return;
        }

        // The objectives window claims chapters and shows the next one or the final book when it hears the claim;
        // opening over it at once would hide it before it does. A tutorial's claim points at the window at once instead.
        var details = new RewardDetails(LanguageContext.GetServerLanguageEntry(objective.GetName()), RewardPanelType.Quest, reward);
        if (TutorialShowsChapterReward())
        {
            RewardUtils.DisplayItemRewardPanel(details);
            return;
        }

        ShowOrHold(() => RewardUtils.DisplayQueuedItemRewardPanel(details));
    }

    private void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        if (IsDestroyed() || args is not ChallengeClaimedEventArgs { eventType: ChallengeEventType.RewardClaimed, reward: { } reward } claimed)
        {
            return;
        }

        string title = claimed.collectType == ChallengeCollectRewardsTask.ChallengeCollectType.Tiers ? TierRewardsTitle : PositionRewardsTitle;
        ShowOrHold(() => RewardUtils.DisplayItemRewardPanel(new RewardDetails(Script(title), RewardPanelType.Challenge, [reward])));
    }

    // A level-up of the purchase experience is heard but shows nothing of its own.
    private void OnPurchaseXPEvent(object? sender, PurchaseXPEventArgs args)
    {
    }
}
