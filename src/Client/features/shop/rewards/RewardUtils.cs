using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Opens the reward window for the rest of the game: at once over what is open, or, for level-ups, queued until the
/// open windows have closed, a newer level-up taking the place of one still waiting.
/// </summary>
public static class RewardUtils
{
    public const string RewardsHeaderText = "rewards_header_text";

    /// <summary>The tutorials whose first reward crowns the third and the seventh daily login of a new player.</summary>
    public const string Day3MilestoneTutorial = DailyLoginMilestones.Day3CollectTutorial;
    public const string Day7MilestoneTutorial = DailyLoginMilestones.Day7CollectTutorial;

    /// <summary>Past the first week the daily logins have no milestone.</summary>
    private const long MilestoneDays = 7;

    private static readonly ContextLocal<Action<ItemRewardPanelDetails>?> itemRewardPanelShown = new();

    /// <summary>Raised for every item reward panel asked for, before the window shows it.</summary>
    public static event Action<ItemRewardPanelDetails>? ItemRewardPanelShown
    {
        add => itemRewardPanelShown.Value += value;
        remove => itemRewardPanelShown.Value -= value;
    }

    /// <summary>The item's fixed contents, shown in the item reward panel.</summary>
    public static void HandleContainedRewards(Item item, int numUsed)
    {
        if (item.GetContains() is not { Count: > 0 } contains)
        {
            return;
        }

        var reward = new Reward(contains, "reward", "reward");
        DisplayItemRewardPanel(new ItemRewardPanelDetails(LanguageContext.GetServerLanguageEntry(item.Name), item, [reward], numUsed));
    }

    /// <summary>An item used up into its rewards: the window titled with the item, the rewards times the number used.</summary>
    public static void DisplayItemRewardPanel(ItemRewardPanelDetails details)
    {
        itemRewardPanelShown.Value?.Invoke(details);
        DisplayItemRewardPanel(new RewardDetails(details.title, RewardPanelType.Item, details.item, [.. details.rewards], details.numUsed));
    }

    public static void DisplayItemRewardPanel(RewardDetails? details) =>
        Show(details, header: false, panel => panel.Init(details!.panelType, details.title, details.item, details.rewards, details.quantity));

    /// <summary>
    /// Waits behind the open windows, so that the window that claimed the reward finishes its own steps first; at once
    /// when no window is open or there is no queue to wait in.
    /// </summary>
    public static void DisplayQueuedItemRewardPanel(RewardDetails? details)
    {
        if (details == null)
        {
            return;
        }

        bool ShowIt() => ShowNow(details, header: false, panel => panel.Init(details.panelType, details.title, details.item, details.rewards, details.quantity));
        if (ActivityQueue.GetQueue() == null)
        {
            ShowIt();
            return;
        }

        ActivityQueue.ShowActivityQueued(ShowIt);
    }

    public static void DisplayDailyTrialRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel =>
        {
            if (details!.item != null)
            {
                panel.Init(details.panelType, details.title, details.item, details.rewards, details.quantity);
            }
            else
            {
                panel.Init(details.panelType, details.title, details.GetIconElement(), details.HasCustomIcon(), details.rewards, details.quantity);
            }
        });

    public static void DisplayLiteralRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel => panel.Init(details!.panelType, details.title, details.item, details.rewards, details.quantity));

    public static void DisplayCurrencyRewardPanel(RewardDetails? details) => DisplayLiteralRewardPanel(details);

    /// <summary>A claimed periodic reward, under the icon of the cache it came from: the epic one for the larger reward of the series.</summary>
    public static void DisplayPeriodicRewardPanel(PeriodicRewardEventArgs? args)
    {
        if (args == null)
        {
            return;
        }

        RewardDetails details = SetRewardDetails(RewardSource.PeriodicReward);
        if (args.reward is { } reward)
        {
            details.AddReward(reward);
        }

        details.SetCustomIcon(true);
        Show(details, header: true, panel =>
        {
            panel.Init(details, 1);
            panel.ShowCacheIcon(args.isEpicReward ? CacheMold.EpicAllianceCache : CacheMold.CommonAllianceCache);
        });
    }

    public static void DisplayBattlePassRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel => panel.Init(RewardPanelType.BattlePass, details!.title, null, details.rewards, 1));

    public static void DisplayMissionRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel => panel.Init(RewardPanelType.Expedition, details!.title, null, details.rewards, 1));

    /// <summary>Queued behind the open windows; a later headquarters upgrade replaces one still waiting.</summary>
    public static void DisplayHQUpgradeItemStructureRewardPanel(RewardDetails? details, List<StructureAllowance>? newStructureUnlocks)
    {
        if (details == null)
        {
            return;
        }

        details.SetCustomIcon(true);
        ActivityQueue.ShowActivityQueued(typeof(StructureAllowance), ActivityDuplicateBehaviour.Replace, () => ShowNow(details, header: false, panel =>
        {
            if (newStructureUnlocks != null)
            {
                panel.Init(details, newStructureUnlocks);
            }
            else
            {
                panel.Init(details.panelType, details.title, details.item, details.rewards, details.quantity);
            }

            panel.ShowStructureIcon(StructureType.Headquarters);
        }));
    }

    /// <summary>Queued behind the open windows; a later level-up replaces one still waiting, so only the last shows.</summary>
    public static void DisplayPlayerLevelUpRewardPanel(RewardDetails? details, int corePoints, int specialistPoints)
    {
        if (details == null)
        {
            return;
        }

        details.SetCustomIcon(true);
        ActivityQueue.ShowActivityQueued(typeof(Hero), ActivityDuplicateBehaviour.Replace,
            () => ShowNow(details, header: false, panel =>
            {
                panel.Init(details, corePoints, specialistPoints);
                panel.ShowPlayerPortraitIcon();
            }));
    }

    /// <summary>A reward event's window: literal and currency rewards open one, a relocation none.</summary>
    public static void DisplayRewardPanel(RewardDetails? details, PlayerRewardEventArgs? args)
    {
        if (details == null || args == null)
        {
            return;
        }

        switch (args.Type)
        {
            case PlayerRewardEventType.Literal:
                DisplayLiteralRewardPanel(details);
                break;
            case PlayerRewardEventType.Currency:
                DisplayCurrencyRewardPanel(details);
                break;
        }
    }

    public static RewardDetails? GetRewardDetails(PlayerRewardEventArgs? args)
    {
        if (args == null)
        {
            return null;
        }

        RewardDetails details = SetRewardDetails(args.Source);
        switch (args)
        {
            case PlayerRewardLiteralEventArgs { reward: { } reward }:
                details.AddReward(reward);
                if (args.Source == RewardSource.DailyReward && GetDailyLoginMilestoneReward() is { } milestone)
                {
                    details.AddReward(milestone);
                }

                break;
            case PlayerRewardCurrencyEventArgs currency when Currency.Create(currency.Subtype, currency.Amount) is { } granted:
                details.AddReward(Reward.Create([granted]));
                break;
            case PlayerRewardRelocateEventArgs:
                LogUtils.LogWarning("Todo, set relocate reward details");
                break;
        }

        return details;
    }

    /// <summary>
    /// The extra reward of the third and the seventh daily login in the first week: the first reward of that day's
    /// collect tutorial. None on any other day, past the week, or when the tutorial is not in the documents.
    /// </summary>
    public static Reward? GetDailyLoginMilestoneReward()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetCounterQuantity(Counter.Dailies) > MilestoneDays)
        {
            return null;
        }

        string? tutorial = player.GetDailyRewardIndex() switch
        {
            3 => Day3MilestoneTutorial,
            7 => Day7MilestoneTutorial,
            _ => null,
        };
        TutorialMold? document = tutorial != null && MoldManager.Get() is { } molds && molds.HasMold<TutorialMold>(tutorial) ? molds.GetMold<TutorialMold>(tutorial) : null;
        return (Reward?)document?.steps?.FirstOrDefault(step => step?.reward != null)?.reward;
    }

    /// <summary>Empty details titled and typed by where the reward came from.</summary>
    public static RewardDetails SetRewardDetails(RewardSource source)
    {
        (string title, RewardPanelType type) = source switch
        {
            RewardSource.Item => ("item_rewards_upper", RewardPanelType.Item),
            RewardSource.DailyReward => ("daily_rewards_header", RewardPanelType.DailyTrial),
            RewardSource.PeriodicReward => ("supply_drop_rewards_upper", RewardPanelType.PeriodicReward),
            RewardSource.Purchase => ("purchase_rewards_upper", RewardPanelType.Bundle),
            RewardSource.BattlePassTier => ("battle_pass_header", RewardPanelType.BattlePass),
            _ => Unmapped(source),
        };
        return new RewardDetails(LanguageContext.GetScriptText(title, title), type);
    }

    private static (string, RewardPanelType) Unmapped(RewardSource source)
    {
        LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unampped reward sub-title for {0}", source));
        return ("item_rewards_upper", RewardPanelType.Item);
    }

    private static void Show(RewardDetails? details, bool header, Action<RewardPanel> init)
    {
        if (details != null)
        {
            ShowNow(details, header, init);
        }
    }

    private static bool ShowNow(RewardDetails details, bool header, Action<RewardPanel> init)
    {
        if (WindowFactory.Instance?.GetRewardWindow() is not { } window || window.GetContentPanel() is not RewardPanel panel)
        {
            return false;
        }

        if (header)
        {
            window.SetHeaderText(LanguageContext.GetScriptText(RewardsHeaderText, RewardsHeaderText), true);
        }

        ActivityManager.Show(window, true);
        init(panel);
        return true;
    }
}
