/*
 * Opens and fills the reward window from a RewardDetails. The Display methods choose the header
 * and the RewardPanel.Init overload and pass that choice as a callback to ShowNow, which finds the
 * window, shows it and then runs the callback. Most go there directly through Show, which ignores
 * null details, while headquarters upgrades and level-ups go through ActivityQueue. For reward
 * events, GetRewardDetails builds the details from the event's source and content, and
 * DisplayRewardPanel picks the window by the event's type.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Framework.Context;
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

    private static readonly ContextLocal<Action<ItemRewardPanelDetails>?> itemRewardPanelShown = new();

    /// <summary>Raised for every item reward panel asked for, before the window shows it.</summary>
    public static event Action<ItemRewardPanelDetails>? ItemRewardPanelShown
    {
        add => itemRewardPanelShown.Value += value;
        remove => itemRewardPanelShown.Value -= value;
    }

    /// <summary>An item used up into its rewards: the window titled with the item, the rewards times the number used.</summary>
    public static void DisplayItemRewardPanel(ItemRewardPanelDetails details)
    {
        // Raised first and whatever follows, so listeners hear of the request even when no reward
        // window is available.
        itemRewardPanelShown.Value?.Invoke(details);
        // The rewards are copied into a new list and numUsed becomes the quantity. The argument's
        // type selects the other overload, so this does not call itself.
        DisplayItemRewardPanel(new RewardDetails(details.title, RewardPanelType.Item, details.item, [.. details.rewards], details.numUsed));
    }

    /// <summary>
    /// The callback may use details without a check because Show runs it only when they are not
    /// null; the other methods built on Show rely on the same rule.
    /// </summary>
    public static void DisplayItemRewardPanel(RewardDetails? details) =>
        Show(details, header: false, panel => panel.Init(details!.panelType, details.title, details.item, details.rewards, details.quantity));

    public static void DisplayDailyTrialRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel =>
        {
            // Details with an item are drawn from that item; without one the panel needs the icon
            // element and whether it is a custom one.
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

    /// <summary>
    /// Type, item and quantity in the details are not used: the panel always gets BattlePass, no
    /// item and 1.
    /// </summary>
    public static void DisplayBattlePassRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel => panel.Init(RewardPanelType.BattlePass, details!.title, null, details.rewards, 1));

    /// <summary>
    /// Like the battle pass panel it fixes the type, here Expedition, and passes no item and a
    /// quantity of 1.
    /// </summary>
    public static void DisplayMissionRewardPanel(RewardDetails? details) =>
        Show(details, header: true, panel => panel.Init(RewardPanelType.Expedition, details!.title, null, details.rewards, 1));

    /// <summary>Queued behind the open windows; a later headquarters upgrade replaces one still waiting.</summary>
    public static void DisplayHQUpgradeItemStructureRewardPanel(RewardDetails? details, List<StructureAllowance>? newStructureUnlocks)
    {
        if (details == null)
        {
            return;
        }

        // Null was ruled out above because this changes the caller's own object, before anything
        // is queued.
        details.SetCustomIcon(true);
        // The type marks which waiting entry may be replaced; level-ups use Hero, so the two kinds
        // do not displace each other. The window is looked up when the callback runs, not when it
        // is queued.
        ActivityQueue.ShowActivityQueued(typeof(StructureAllowance), ActivityDuplicateBehaviour.Replace, () => ShowNow(details, header: false, panel =>
        {
            // Only null takes the plain panel; an empty list still opens the one for structure
            // unlocks.
            if (newStructureUnlocks != null)
            {
                panel.Init(details, newStructureUnlocks);
            }
            else
            {
                panel.Init(details.panelType, details.title, details.item, details.rewards, details.quantity);
            }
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
        // The points are captured with their details, so a replacing level-up shows its own
        // numbers and those of the replaced one are not added in.
        ActivityQueue.ShowActivityQueued(typeof(Hero), ActivityDuplicateBehaviour.Replace,
            () => ShowNow(details, header: false, panel => panel.Init(details, corePoints, specialistPoints)));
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

        // The source settles title and panel type, and the event's class below settles the
        // content, so the two can vary independently.
        RewardDetails details = SetRewardDetails(args.Source);
        switch (args)
        {
            // A literal event whose reward is null matches no case, and its details are returned
            // without rewards.
            case PlayerRewardLiteralEventArgs { reward: { } reward }:
                details.AddReward(reward);
                break;
            // The amount is wrapped in a reward that holds just this currency. When Create returns
            // null the case does not match and nothing is added.
            case PlayerRewardCurrencyEventArgs currency when Currency.Create(currency.Subtype, currency.Amount) is { } granted:
                details.AddReward(Reward.Create([granted]));
                break;
            case PlayerRewardRelocateEventArgs:
                LogUtils.LogWarning("Todo, set relocate reward details");
                break;
        }

        return details;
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
        // The text key is also passed as the second argument. A battle pass tier, for example,
        // looks up "battle_pass_header" and gets the BattlePass type.
        return new RewardDetails(LanguageContext.GetScriptText(title, title), type);
    }

    /// <summary>
    /// A source without a mapping still yields usable details, presented as item rewards, and
    /// leaves a warning in the log.
    /// </summary>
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
        // Both the window and a RewardPanel inside it are needed. They are checked before anything
        // changes, so a failure returns false with no header set and no window shown.
        if (WindowFactory.Instance?.GetRewardWindow() is not { } window || window.GetContentPanel() is not RewardPanel panel)
        {
            return false;
        }

        // Without the flag this method leaves the window's header text alone.
        if (header)
        {
            window.SetHeaderText(LanguageContext.GetScriptText(RewardsHeaderText, RewardsHeaderText), true);
        }

        ActivityManager.Show(window, true);
        // Filled only after the window has been shown, so an Init overload can count on Show
        // having been called.
        init(panel);
        return true;
    }
}
