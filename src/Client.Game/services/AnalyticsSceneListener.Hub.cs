/*
 * Translates the player event hub's events into calls on the analytics manager. FollowHub adds or
 * removes the whole set of handlers. A handler typically drops the event if the listener is
 * destroyed, picks out the cases worth reporting by event type, by argument class or by both, and
 * sends one or more reports; what matches no case is ignored. Some events also refresh figures
 * kept about the user, such as realm, location, hero gear or VIP time, through the manager's
 * Update methods.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Services;

// The player event hub's events that become reports: one handler each, subscribed and taken away as one list.
public sealed partial class AnalyticsSceneListener
{
    /// <summary>
    /// The two lists must stay in step. A handler added in the first and left out of the second
    /// keeps this listener subscribed after it stops following, and following twice without
    /// stopping in between makes each event report twice.
    /// </summary>
    private void FollowHub(PlayerEvents events, bool on)
    {
        if (on)
        {
            events.AccountEvent += OnAccountEvent;
            events.AllianceEvent += OnAllianceEvent;
            events.CarrierEvent += OnCarrierEvent;
            events.ChatEvent += OnChatEvent;
            events.ChallengeEvent += OnChallengeEvent;
            events.CityEvent += OnCityEvent;
            events.CounterEvent += OnCounterEvent;
            events.DroneEvent += OnDroneEvent;
            events.HeroEvent += OnHeroEvent;
            events.HeroEquipEvent += OnHeroEquipEvent;
            events.ItemEvent += OnItemEvent;
            events.MarchEvent += OnMarchEvent;
            events.MessageEvent += OnMessageEvent;
            events.MissionEvent += OnMissionEvent;
            events.NewsEvent += OnNewsEvent;
            events.ObjectiveEvent += OnObjectiveEvent;
            events.PlayerRewardEvent += OnPlayerRewardEvent;
            events.PlayerSettingEvent += OnPlayerSettingEvent;
            events.PremiumShopEvent += OnPremiumShopEvent;
            events.RallyEvent += OnRallyEvent;
            events.ResearchEvent += OnResearchEvent;
            events.StructureEvent += OnStructureEvent;
            events.TrialEvent += OnTrialEvent;
            events.TutorialEvent += OnTutorialEvent;
            events.UIEvent += OnUIEvent;
            events.UnitEvent += OnUnitEvent;
            events.UnitProductionEvent += OnUnitProductionEvent;
            events.VipEvent += OnVipEvent;
            events.PowerChangedEvent += OnPowerChangedEvent;
            events.BattleChapterEvent += OnBattleChapterEvent;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
            return;
        }

        // Removal works by delegate equality, so naming the same method on the same listener is
        // enough and no delegate has to be stored.
        events.AccountEvent -= OnAccountEvent;
        events.AllianceEvent -= OnAllianceEvent;
        events.CarrierEvent -= OnCarrierEvent;
        events.ChatEvent -= OnChatEvent;
        events.ChallengeEvent -= OnChallengeEvent;
        events.CityEvent -= OnCityEvent;
        events.CounterEvent -= OnCounterEvent;
        events.DroneEvent -= OnDroneEvent;
        events.HeroEvent -= OnHeroEvent;
        events.HeroEquipEvent -= OnHeroEquipEvent;
        events.ItemEvent -= OnItemEvent;
        events.MarchEvent -= OnMarchEvent;
        events.MessageEvent -= OnMessageEvent;
        events.MissionEvent -= OnMissionEvent;
        events.NewsEvent -= OnNewsEvent;
        events.ObjectiveEvent -= OnObjectiveEvent;
        events.PlayerRewardEvent -= OnPlayerRewardEvent;
        events.PlayerSettingEvent -= OnPlayerSettingEvent;
        events.PremiumShopEvent -= OnPremiumShopEvent;
        events.RallyEvent -= OnRallyEvent;
        events.ResearchEvent -= OnResearchEvent;
        events.StructureEvent -= OnStructureEvent;
        events.TrialEvent -= OnTrialEvent;
        events.TutorialEvent -= OnTutorialEvent;
        events.UIEvent -= OnUIEvent;
        events.UnitEvent -= OnUnitEvent;
        events.UnitProductionEvent -= OnUnitProductionEvent;
        events.VipEvent -= OnVipEvent;
        events.PowerChangedEvent -= OnPowerChangedEvent;
        events.BattleChapterEvent -= OnBattleChapterEvent;
        events.TerritoryNodeEvent -= OnTerritoryNodeEvent;
    }

    /// <summary>The uid of the current player's alliance; none outside one, or without a player.</summary>
    private static long? PlayerAllianceUid() =>
        Player.GetCurrentPlayer() is { } player && player.HasAlliance() ? player.GetAllianceUid() : null;

    public void OnAccountEvent(object? sender, AccountEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // Only linking and unlinking are reported; other account events fall through the switch.
        switch (args.EventType)
        {
            // The id the player has at the outside service is theirs to keep: analytics learns only which service.
            case AccountEventType.Register:
                Manager.SendAccountLinked(args.SocialType, null);
                break;
            case AccountEventType.Deregister:
                Manager.SendAccountUnlinked(args.SocialType);
                break;
        }
    }

    public void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // The text doubles as the filter: an event type without one in AllianceActionText gives
        // null and ends here, as does an event that carries no alliance.
        if (IsDestroyed() || args.Alliance is not { } alliance || AllianceActionText(args.EventType) is not { } text)
        {
            return;
        }

        Manager.SendAllianceAction(alliance.GetUniqueId(), text);
    }

    /// <summary>
    /// Maps event types to the action words sent in the reports. Several types may share a word:
    /// Kicked and MemberKicked both give "kick", and the three cache types all give "claim_cache".
    /// A new event type stays unreported until it gets a line here, because the default is null.
    /// </summary>
    private static string? AllianceActionText(AllianceEventType type) => type switch
    {
        AllianceEventType.Join => "join",
        AllianceEventType.Leave => "quit",
        AllianceEventType.Kicked or AllianceEventType.MemberKicked => "kick",
        AllianceEventType.NameChanged => "change_name",
        AllianceEventType.DescriptionChanged or AllianceEventType.SettingChanged => "change_setting",
        AllianceEventType.MemberMakeLeader => "promote_leader",
        AllianceEventType.MemberPromote => "promote",
        AllianceEventType.MemberDemote => "demote",
        AllianceEventType.CacheClaim or AllianceEventType.ClaimCaches or AllianceEventType.ClaimCacheResponse => "claim_cache",
        AllianceEventType.HelpAll => "assist_all",
        AllianceEventType.HelpSingle => "assist",
        AllianceEventType.Create => "create",
        _ => null,
    };

    public void OnChatEvent(object? sender, ChatEventArgs args)
    {
        // Three things must hold: the arguments are of the message class, they carry a chat, and
        // the event type is Chat. Other chat events are dropped.
        if (IsDestroyed() || args is not ChatMessageEventArgs { Chat: { } chat } || args.ChatEventType != ChatEventType.Chat)
        {
            return;
        }

        // Lines from other players arrive through the same event, so the sender is compared with
        // the current player; system lines are left out even when they carry the player's id.
        if (Player.GetCurrentPlayer() is { } player && chat.Sender == player.UniqueId && chat.DisplayType != Zorvikar.Client.Data.Model.Chats.ChatDisplayType.System)
        {
            // What the player wrote stays on the machine: the report names the room, never the line.
            Manager.SendChatSend(args.ChatRoom.roomType, 0, null);
        }
    }

    public void OnMessageEvent(object? sender, MessageEventArgs args)
    {
        // As with chat, only messages the player sent count. Without a current player there is
        // nobody to compare the sender with, so nothing is reported.
        if (!IsDestroyed() && Player.GetCurrentPlayer() is { } player && args.Message.Sender == player.UniqueId)
        {
            // Direct messages share the chat report, marked by the Message room type. The target
            // is passed along, and null stands where the text would go.
            Manager.SendChatSend(Zorvikar.Client.Data.Model.Chats.ChatRoomType.Message, args.Message.Target, null);
        }
    }

    public void OnCityEvent(object? sender, CityEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        switch (args.eventType)
        {
            // Being placed in a realm or relocated can change the realm as well as the position,
            // so both are refreshed; the teleport case below refreshes the location alone.
            case CityEventType.CityPlacedInRealm or CityEventType.CityRelocated:
                // Without a current player the realm is sent as 0.
                Manager.UpdateUserRealm(Player.GetCurrentPlayer()?.GetRealmUid() ?? 0);
                Manager.UpdatePlayerLocation();
                break;
            case CityEventType.CityTeleported:
                Manager.UpdatePlayerLocation();
                break;
            // The type alone does not select this case: the arguments must also be of the skin
            // upgrade class, which holds the subtype and level to report.
            case CityEventType.SkinUpgraded or CityEventType.UnequippedSkinUpgraded when args is CitySkinUpgradeEventArgs skin:
                Manager.SendCitySkinUpgrade(skin.ItemSubtype, skin.Level);
                break;
            case CityEventType.CriticalHealth:
                // Called for each such event; the manager does the throttling, so a repeat within
                // 120 seconds of the last one accepted is dropped there.
                Manager.SendCriticalHealth();
                break;
        }
    }

    public void OnCounterEvent(object? sender, CounterEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // A donation is recognised by its counter going up, not by an event of its own. It is
        // reported only for a player in an alliance, since both reports need the alliance's uid.
        if (args.counter.Subtype == "alliance_currency_donated" && PlayerAllianceUid() is { } allianceUid)
        {
            // The amount donated is the growth of the counter: going from 500 to 650 reports 150.
            // The third argument is 0 because no level is involved.
            Manager.SendAllianceHqAction(allianceUid, "bank_donation", 0, args.quantity - args.previousQuantity);
            Manager.SendAllianceAction(allianceUid, "bank_donation");
        }

        // Runs for each counter, including the donation one, whether or not the player is in an
        // alliance.
        Manager.UpdateRecordCounter(args.counter);
    }

    public void OnDroneEvent(object? sender, DroneEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // Each case checks the class and the event type together: the class gives access to the
        // subtype, and the type makes sure the drone was really dispatched or collected.
        switch (args)
        {
            case DroneDispatchEventArgs { eventType: DroneEventType.Dispatched } dispatch:
                Manager.SendDroneDeploy(dispatch.MissionSubtype);
                break;
            case DroneCollectEventArgs { eventType: DroneEventType.Collected } collect:
                Manager.SendDroneCollect(collect.RewardSubtype);
                break;
        }
    }

    public void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        switch (args.EventType)
        {
            case HeroEventType.LevelUp:
                if (args.Hero is { } hero)
                {
                    // The change is the current level less the one before: from 7 to 9 reports
                    // level 9 and a change of 2. Arguments without a previous level fall back to
                    // the current one, which gives a change of 0.
                    int previous = args is HeroLevelUpEventArgs levelUp ? levelUp.prevLevel : hero.GetLevel();
                    Manager.SendHeroLevelChange(hero, hero.GetLevel(), hero.GetLevel() - previous);
                }

                // Outside the null check on purpose of the flow: the user's hero level is
                // refreshed even when the event names no hero.
                Manager.UpdateHeroLevel();
                break;
            case HeroEventType.SkillPointsAdd when args is HeroSkillLevelEventArgs skill:
                // The hero comes from the current player's state, not from the event, while the
                // category, skill and points come from the event.
                Manager.SendHeroSkill(Player.GetCurrentHero(), skill.category, skill.skillSubtype, skill.points);
                break;
        }
    }

    public void OnHeroEquipEvent(object? sender, HeroEquipEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        switch (args.EventType)
        {
            case HeroEquipEventType.Equip:
                // An equip reports the item as it is after the event and an unequip the item as it
                // was before. Both then refresh the gear figures, since what the hero wears has
                // changed.
                Manager.SendHeroEquip(args.Hero, args.GetNewlyUpgradedItem());
                Manager.UpdateHeroGear();
                break;
            case HeroEquipEventType.Unequip:
                Manager.SendHeroUnequip(args.Hero, args.GetPreUpgradedItem());
                Manager.UpdateHeroGear();
                break;
            case HeroEquipEventType.Upgrade or HeroEquipEventType.UpgradeEquipped:
                // Sends the item before and after, in that order, so that a handler can work out
                // the change in level.
                Manager.SendEquipmentLevelUp(args.GetPreUpgradedItem(), args.GetNewlyUpgradedItem());
                break;
        }
    }

    public void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // Cases are tried from the top. Uses and purchases must have a matching event type as well
        // as the right class, so a purchase that did not succeed is not reported as bought.
        switch (args)
        {
            case UseItemEventArgs { EventType: ItemEventType.Use or ItemEventType.UseBoost or ItemEventType.UseMarch } use:
                Manager.SendItemConsume(use.itemSubtype, use.quantity, use.action, use.location, use.usingObject, null);
                break;
            case BuyItemEventArgs { EventType: ItemEventType.BuySuccess } buy:
                OnItemBought(buy);
                break;
            // Selected by class alone, whatever the event type, and only when neither case above
            // has matched.
            case PlayerRenameEventArgs rename:
                Manager.SendPlayerRename(rename.ItemSubtype, rename.OldName, rename.NewName);
                break;
        }
    }

    public void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // The "or" belongs to the pattern, so the destroyed check covers both event types: a
        // mission completed instantly and one collected by hand give the same report.
        if (!IsDestroyed() && args.eventType is MissionEventArgs.MissionEventType.InstantComplete or MissionEventArgs.MissionEventType.Collect)
        {
            Manager.SendMissionCollected(args.mission);
        }
    }

    public void OnNewsEvent(object? sender, NewsEventArgs args)
    {
        if (args is NewsRewardEventArgs { EventType: NewsEventType.RewardClaimed } claimed)
        {
            Manager.SendCollectedNewsReward(claimed.newsReward);
        }
    }

    public void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        if (IsDestroyed() || args.EventType != ObjectiveEventArgs.ObjectiveEventType.Collect || args.Objective is not { } objective)
        {
            return;
        }

        Manager.SendObjectiveClaim(objective);
        // An objective of the Chapter category is reported twice, first as an ordinary claim and
        // then as a chapter claim with its subtype.
        if (Data.Model.Campaign.ObjectiveCategoryTypeConverter.Get(objective.GetCategory()?.Subtype) == Data.Model.Campaign.ObjectiveCategoryType.Chapter)
        {
            Manager.SendObjectiveChapterClaim(objective.Subtype);
        }
    }

    public void OnPlayerRewardEvent(object? sender, PlayerRewardEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // Literal rewards are told apart by their source, and those from a source not listed here
        // are not reported. Currency rewards are reported for any source.
        switch (args)
        {
            case PlayerRewardLiteralEventArgs { Source: Data.Model.Rewards.RewardSource.DailyReward } daily:
                Manager.SendDailyRewardCollected(daily.reward);
                break;
            case PlayerRewardLiteralEventArgs { Source: Data.Model.Rewards.RewardSource.ResourceReward } shard:
                Manager.SendShardCollect(shard.reward);
                break;
            case PlayerRewardLiteralEventArgs { Source: Data.Model.Rewards.RewardSource.PurchasableReward } purchasable:
                Manager.SendPurchaseableRewardCollected(purchasable.reward);
                break;
            case PlayerRewardCurrencyEventArgs currency:
                Manager.SendCurrencyGiven(currency.Subtype, currency.Amount, currency.Source);
                // Currency collected from a friend gives a second report on top of the general
                // one, so the same amount appears in both.
                if (currency.Source == Data.Model.Rewards.RewardSource.FriendCollect)
                {
                    Manager.SendFriendCollected(currency.Amount);
                }

                break;
        }
    }

    public void OnPlayerSettingEvent(object? sender, PlayerSettingEventArgs args)
    {
        // Language is the only setting followed here, and it must arrive as a string setting,
        // because the new value is read from stringValue.
        if (!IsDestroyed() && args is PlayerSettingStringEventArgs { eventType: PlayerSettingEventType.Language } language)
        {
            Manager.UpdateUserLanguage(language.stringValue);
        }
    }

    public void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        if (!IsDestroyed() && args.eventType == RallyEventType.Created)
        {
            // Only the creation of a rally counts. The uid is sent as 0 when there is no current
            // player.
            Manager.SendAllianceAction(Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0, "create_rally");
        }
    }

    public void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        if (!IsDestroyed() && args.eventType == TrialEventType.Claimed)
        {
            Manager.SendTrialCollected(args.trial);
        }
    }

    public void OnUIEvent(object? sender, UIEventArgs args)
    {
        if (!IsDestroyed() && args is SocialButtonClickEventArgs { eventType: UIEventType.ButtonClick } social)
        {
            Manager.SendSocialClick(social.communityType);
        }
    }

    public void OnVipEvent(object? sender, VipEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // The order matters: the first two cases go by event type and the last two by class.
        // Arguments of a completion class that carry one of the earlier types would be taken as a
        // points or time change.
        switch (args)
        {
            case { type: VipEventType.VipPointsChanged or VipEventType.VipLevelUp }:
                Manager.UpdateVipPoints();
                break;
            case { type: VipEventType.VipTimeChanged }:
                Manager.UpdateVipTime();
                break;
            case VipCompleteResearchEventArgs research:
                Manager.SendVipCompleteResearch(research.Research);
                break;
            case VipCompleteStructureEventArgs structure:
                Manager.SendVipCompleteStructure(structure.Structure);
                break;
        }
    }

    /// <summary>Followed so the hub's every event is seen; a change of power alone is not reported.</summary>
    public void OnPowerChangedEvent(object? sender, PowerEventArgs args)
    {
    }

    public void OnBattleChapterEvent(object? sender, BattleChapterEventArgs args)
    {
        // Only a paid reset is reported: a cost of 0 fails the pattern, and so does an event
        // without a chapter.
        if (!IsDestroyed() && args is BattleChapterMissionResetDailyLimitEventArgs { chapter: { } chapter, resetCost: > 0 } reset)
        {
            Manager.SendMinigameReset(chapter.Subtype, reset.missionIndex, reset.resetCost);
        }
    }

    public void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        // Nodes of other alliances raise this event too, so the node's alliance must equal the
        // player's. A player outside an alliance ends here as well.
        if (args.Node is not { } node || PlayerAllianceUid() is not { } allianceUid || node.GetAllianceUid() != allianceUid)
        {
            return;
        }

        switch (args.EventType)
        {
            case TerritoryNodeEventType.NodeBuilt:
                // A newly built node is reported as an upgrade to level 1, so building and
                // upgrading form one series: 1, then node.Level after each upgrade. The last
                // argument, which carries the amount for donations, stays 0.
                Manager.SendAllianceHqAction(allianceUid, "hq_upgrade", 1, 0);
                break;
            case TerritoryNodeEventType.NodeUpgraded:
                Manager.SendAllianceHqAction(allianceUid, "hq_upgrade", node.Level, 0);
                break;
            case TerritoryNodeEventType.NodeTeleported:
                // A teleport involves neither a level nor an amount, so both figures are 0.
                Manager.SendAllianceHqAction(allianceUid, "teleport", 0, 0);
                break;
        }
    }
}
