/*
 * Drives the claim button of a finished challenge's card and applies the claimed reward locally.
 * InitComponents shows the button when the claim matching the card's type is open. A click takes
 * the tier or the position path, which sends the collect task, gathers the rewards, takes a
 * ChallengeClaimRecord, marks the contribution as claimed and ties the record's Revert to the
 * task's failure. OnActionClicked then hides the button, grants and stores the reward and fires
 * the claimed event.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Data.Tasks.ChallengeCollectRewardsTask;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The claim button of a finished challenge's card: a milestone card collects the tiers reached, a ranked card the
/// final position's reward. The reward is granted at once, before the server answers; its refusal takes it back and
/// offers the claim again.
/// </summary>
public sealed class ChallengeCardActionButtonContainer : ChallengeCardComponentBase
{
    public const string MissingContribution = "Missing challenge contrib";
    public const string NotEndedError = "Cannot collect tier Rewards for Challenge until it has ended.";
    public const string WaitingCronLog = "Waiting on Cron process to generate updated positions for Challenge.";
    public const string DoubleRewardsWarning = "missing handling for double rewards";

    public Button? claimButton { get; set; }

    public Label? claimLabel { get; set; }

    /// <summary>The collect task of the last claim that was sent.</summary>
    public ChallengeCollectRewardsTask? lastTask { get; private set; }

    /// <summary>
    /// The card type is not looked at here, so a container can be valid and visible while
    /// InitComponents hides its button.
    /// </summary>
    public override bool IsValid() => card?.challenge is { } challenge && challenge.IsFinished() && SharedChallengeUtils.CanClaim(challenge).HasClaim();

    public override void InitComponents()
    {
        if (claimButton == null || card?.challenge is not { } challenge)
        {
            return;
        }

        // InitComponents runs again after a refusal, so the listener is removed first; a second
        // copy would handle one click twice.
        claimButton.OnClick.RemoveListener(OnActionClicked);
        claimButton.OnClick.AddListener(OnActionClicked);
        if (claimLabel != null)
        {
            claimLabel.Text = ChallengeCardTexts.Text(ChallengeCardTexts.claimTextUpper);
        }

        ChallengeClaimResult claim = SharedChallengeUtils.CanClaim(challenge);
        // A ranked card with only a tier claim open stays without a button, as does a milestone
        // card with only a position claim. Other card types never show it.
        bool shown = card.cardType == ChallengeCardType.Milestone ? claim.canClaimTier : card.cardType == ChallengeCardType.Ranked && claim.canClaimPosition;
        claimButton.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// The base class reaches this before setting the container up for a card again and when it is
    /// destroyed.
    /// </summary>
    public override void OnCleanUp() => claimButton?.OnClick.RemoveListener(OnActionClicked);

    /// <summary>Collects what the card offers; the hiding, the sound, the grant and the claimed event follow only a sent collect.</summary>
    public void OnActionClicked()
    {
        if (card?.challenge is not { } challenge || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (SharedChallengeUtils.GetChallengeContribution(challenge) is not { } contribution)
        {
            FrameworkLogger.Error(MissingContribution);
            return;
        }

        ChallengeClaimResult claim = SharedChallengeUtils.CanClaim(challenge);
        var lists = new RewardLists();
        // Every type but Milestone becomes Position here; the Ranked test below then gives the
        // remaining types a null record.
        ChallengeCollectType kind = card.cardType == ChallengeCardType.Milestone ? ChallengeCollectType.Tiers : ChallengeCollectType.Position;
        ChallengeClaimRecord? record = kind == ChallengeCollectType.Position
            ? card.cardType == ChallengeCardType.Ranked && claim.canClaimPosition ? HandleClaimPosition(player, challenge, contribution, lists) : null
            : claim.canClaimTier ? HandleClaimTier(player, challenge, contribution, lists) : null;
        // Null means that no collect was sent, so nothing after this point may run.
        if (record == null)
        {
            return;
        }

        // Stays hidden until InitComponents runs again, as it does in Watch when the request
        // fails.
        claimButton?.SceneObject.SetActive(false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
        // The handler has filled these lists, so this reward has the same contents as the one
        // given to the record.
        Reward reward = lists.Create();
        record.Grant(player, reward);
        record.Store();
        CorePlayerEvents.FireChallengeEvent(new ChallengeClaimedEventArgs(challenge, reward, contribution, kind));
    }

    private ChallengeClaimRecord? HandleClaimTier(Player player, Challenge challenge, ChallengeContrib contribution, RewardLists lists)
    {
        // The comparison is strict, so a claim made exactly at EndTime passes.
        if (TimerManager.GetServerTimeSeconds() < contribution.EndTime)
        {
            FrameworkLogger.Error(NotEndedError);
            NotificationBox.Show(ChallengeCardTexts.Text(ChallengeCardTexts.errorText), ChallengeCardTexts.Text(ChallengeCardTexts.challengeCollectErrorMessage));
            return null;
        }

        // With a toplist, the positions must date from the end or later: for an EndTime of 1000, a
        // PositionTime of 990 is turned away and 1000 passes. Without a toplist there is nothing
        // to wait for.
        if (!challenge.NoToplist && contribution.PositionTime < contribution.EndTime)
        {
            FrameworkLogger.Error(WaitingCronLog);
            NotificationBox.Show(ChallengeCardTexts.Text(ChallengeCardTexts.errorText), ChallengeCardTexts.Text(ChallengeCardTexts.waitingCronError));
            return null;
        }

        WarnOfDoubleRewards(challenge);
        ChallengeBracket? bracket = TierBracket(challenge, contribution);
        // Nothing on the player or the contribution has changed yet, so a failed send can simply
        // return.
        if (!Send(challenge, ChallengeCollectType.Tiers))
        {
            return null;
        }

        long points = GetTierPoints(player, challenge, contribution);
        List<(int Index, ChallengeTier Tier)> reached = [];
        List<ChallengeTier> tiers = bracket?.GetTiers() ?? [];
        for (int i = 0; i < tiers.Count; i++)
        {
            // ClaimedTier is the index of the last tier claimed. With 500 points, tiers at 100,
            // 300 and 1000 and a ClaimedTier of 0, only index 1 is collected: index 0 is already
            // claimed and index 2 is not reached.
            if (points >= tiers[i].PointsRequired && contribution.ClaimedTier < i)
            {
                reached.Add((i, tiers[i]));
            }
        }

        foreach ((_, ChallengeTier tier) in reached)
        {
            lists.Add(tier.Reward);
        }

        // Tiers may share a subtype, so each counter name is handed to the record once.
        string[] counters = [.. reached.Where(r => !string.IsNullOrEmpty(r.Tier.Subtype)).Select(r => TierCounter(r.Tier)).Distinct(StringComparer.Ordinal)];
        // Taken before ClaimedTier and the counters change below, so that the record can hold the
        // state a refusal goes back to.
        ChallengeClaimRecord record = ChallengeClaimRecord.Take(player, contribution, lists.Create(), counters);
        foreach ((int index, ChallengeTier tier) in reached)
        {
            // Indices rise through the list, so the highest reached tier is what remains. Counters
            // go up once per tier, so two tiers of one subtype add 2.
            contribution.ClaimedTier = index;
            if (!string.IsNullOrEmpty(tier.Subtype))
            {
                player.AdjustCounter(TierCounter(tier), 1);
            }
        }

        return Watch(record, player);
    }

    private ChallengeClaimRecord? HandleClaimPosition(Player player, Challenge challenge, ChallengeContrib contribution, RewardLists lists)
    {
        WarnOfDoubleRewards(challenge);
        if (!Send(challenge, ChallengeCollectType.Position))
        {
            return null;
        }

        // Both ends of a range count and ranges may overlap: position 10 matches both 1 to 10 and
        // 10 to 50, and both rewards are added.
        List<ChallengePositionBonus> bonuses = challenge.GetPositionBonuses()
            .FindAll(bonus => bonus.MinPosition <= contribution.Position && contribution.Position <= bonus.MaxPosition);
        bonuses.ForEach(bonus => lists.Add(bonus.Reward));
        ChallengeClaimRecord record = ChallengeClaimRecord.Take(player, contribution, lists.Create(), []);
        // Without a matching bonus the reward is empty and the claimed flag is left alone.
        if (bonuses.Count > 0)
        {
            contribution.ClaimedPosition = true;
        }

        return Watch(record, player);
    }

    private bool Send(Challenge challenge, ChallengeCollectType kind)
    {
        var task = new ChallengeCollectRewardsTask(challenge.Uid, challenge, kind);
        // On false, lastTask keeps the previous task, and both handlers return null.
        if (!task.Execute())
        {
            return false;
        }

        lastTask = task;
        return true;
    }

    // The server's refusal reaches the task after the grant was made: it is taken back and the claim offered again.
    private ChallengeClaimRecord Watch(ChallengeClaimRecord record, Player player)
    {
        // Send has just set lastTask, so Watch may only follow a successful Send. The handler
        // captures this claim's record and player, so the revert does not depend on the card; only
        // the button's refresh needs a living component that still has one.
        lastTask!.RequestFailedEvent += (_, _) =>
        {
            record.Revert(player);
            if (IsAlive(this) && card != null)
            {
                InitComponents();
            }
        };
        return record;
    }

    private static ChallengeBracket? TierBracket(Challenge challenge, ChallengeContrib contribution)
    {
        // A combined first bracket is used whatever the player's level; otherwise, also when the
        // list is empty, the bracket is looked up by CoreLevel.
        ChallengeBracket? bracket = challenge.GetBrackets() is [{ Combined: true } first, ..] ? first : challenge.GetChallengeBracket(contribution.CoreLevel);
        if (bracket == null)
        {
            FrameworkLogger.Error("bracket is null");
        }

        return bracket;
    }

    /// <summary>
    /// Alliance challenges measure tiers by the alliance's points, and a missing alliance or
    /// position counts as 0.
    /// </summary>
    private static long GetTierPoints(Player player, Challenge challenge, ChallengeContrib contribution) =>
        challenge.RequireAlliance ? player.RetrieveAlliance()?.GetChallengePosition(challenge)?.Points ?? 0 : contribution.Points;

    /// <summary>
    /// A subtype of "gold" gives "challenge_earn_gold_tier". Callers skip tiers with an empty
    /// subtype.
    /// </summary>
    public static string TierCounter(ChallengeTier tier) => "challenge_earn_" + tier.Subtype + "_tier";

    private static void WarnOfDoubleRewards(Challenge challenge)
    {
        if (challenge.DoubleRewards)
        {
            FrameworkLogger.Warning(DoubleRewardsWarning);
        }
    }

    /// <summary>The five lists a claim's reward is gathered in.</summary>
    private sealed class RewardLists
    {
        private readonly List<Cache> caches = [];
        private readonly List<Carrier> carriers = [];
        private readonly List<Currency> currencies = [];
        private readonly List<Item> items = [];
        private readonly List<Unit> units = [];

        /// <summary>
        /// Calls add up, so each click needs a new instance. A null reward adds nothing, so tiers
        /// and bonuses can be passed in unchecked.
        /// </summary>
        public void Add(Reward? reward)
        {
            if (reward == null)
            {
                return;
            }

            caches.AddRange(reward.GetCaches());
            currencies.AddRange(reward.GetCurrencies());
            items.AddRange(reward.GetItems());
            units.AddRange(reward.GetUnits());
            carriers.AddRange(reward.GetCarriers());
        }

        /// <summary>
        /// Spreads the lists into new collections on each call, so the record's reward and the
        /// granted one do not share these lists, though they hold the same entries.
        /// </summary>
        public Reward Create() => Reward.Create([.. currencies], [.. items], [.. caches], [.. units], [.. carriers]);
    }
}
