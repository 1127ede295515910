/*
 * Gives callers that hold no hub a static way to raise an event: each method looks the hub up
 * through Get and hands its args to the matching instance raise. Get returns null when the session
 * is missing or disposed, or when its hub is not a CorePlayerEvents, and the null-conditional call
 * then drops the raise without an error. The instance raise makes a second check, in nearly all
 * cases for a current player. A return from here therefore says nothing about delivery, and
 * listeners are normally called later, at the queue's dispatch.
 */
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Events;

// The static raise of each event: the session's hub raises it; nothing happens without a session.
public abstract partial class CorePlayerEvents
{
    /// <summary>
    /// Can pass without a current player, unlike its neighbours: it needs a running game session
    /// and a non-null args.Player, who also becomes the sender.
    /// </summary>
    public static void FireAccountEvent(AccountEventArgs args) => Get()?.InvokeAccountEvent(args);

    public static void FireActivityLogEvent(ActivityLogEventArgs args) => Get()?.InvokeActivityLogEvent(args);

    public static void FireAllianceEvent(AllianceEventArgs args) => Get()?.InvokeAllianceEvent(args);

    public static void FireBattlePassEvent(BattlePassEventArgs args) => Get()?.InvokeBattlePassEvent(args);

    public static void FireBlockEvent(BlockEventArgs args) => Get()?.InvokeBlockEvent(args);

    public static void FireBoostEvent(BoostEventArgs args) => Get()?.InvokeBoostEvent(args);

    public static void FireCarrierEvent(CarrierEventArgs args) => Get()?.InvokeCarrierEvent(args);

    public static void FireChallengeEvent(ChallengeEventArgs args) => Get()?.InvokeChallengeEvent(args);

    public static void FireChatEvent(ChatEventArgs args) => Get()?.InvokeChatEvent(args);

    public static void FireCityBuffEvent(CityBuffEventArgs args) => Get()?.InvokeCityBuffEvent(args);

    public static void FireCityEvent(CityEventArgs args) => Get()?.InvokeCityEvent(args);

    public static void FireCollectEvent(CollectEventArgs args) => Get()?.InvokeCollectEvent(args);

    public static void FireCombatResultEvent(CombatResultEventArgs args) => Get()?.InvokeCombatResultEvent(args);

    /// <summary>
    /// A ConversationMessageEventArgs goes through here too, as its base type; a listener that
    /// wants the message tests the record's type or its EventType of Message.
    /// </summary>
    public static void FireConversationEvent(ConversationEventArgs args) => Get()?.InvokeConversationEvent(args);

    /// <summary>
    /// The name differs from the event behind it: listeners subscribe to CounterEvent, and the
    /// sender they get is args.counter.
    /// </summary>
    public static void FireCounterUpdateEvent(CounterEventArgs args) => Get()?.InvokeCounterEvent(args);

    public static void FireDroneEvent(DroneEventArgs args) => Get()?.InvokeDroneEvent(args);

    public static void FireFriendEvent(FriendEventArgs args) => Get()?.InvokeFriendEvent(args);

    /// <summary>
    /// Carries no record; listeners get the current player as sender and read the new state
    /// themselves.
    /// </summary>
    public static void FireHeroEnergyChangedEvent() => Get()?.InvokeHeroEnergyChangedEvent();

    public static void FireHeroEquipEvent(HeroEquipEventArgs args) => Get()?.InvokeHeroEquipEvent(args);

    public static void FireHeroEquipmentLoadoutEvent(HeroEquipmentLoadoutEventArgs args) => Get()?.InvokeHeroEquipmentLoadoutEvent(args);

    public static void FireHeroEvent(HeroEventArgs args) => Get()?.InvokeHeroEvent(args);

    /// <summary>
    /// The argument's compile-time type picks the overload: a HeroStructureEventArgs reaches the
    /// listeners of HeroStructureEvent, not those of HeroEvent.
    /// </summary>
    public static void FireHeroEvent(HeroStructureEventArgs args) => Get()?.InvokeHeroEvent(args);

    public static void FireHeroSkillEvent(HeroSkillEventArgs args) => Get()?.InvokeHeroSkillEvent(args);

    public static void FireHeroXpChangedEvent() => Get()?.InvokeHeroXpChangedEvent();

    /// <summary>
    /// The sender is args.city, not the player, so a listener must not cast the sender to a player.
    /// </summary>
    public static void FireHospitalEvent(HospitalEventArgs args) => Get()?.InvokeHospitalEvent(args);

    /// <summary>
    /// Listeners get a null sender, so everything they need must come from args.
    /// </summary>
    public static void FireIncomingMarchEvent(IncomingMarchEventArgs args) => Get()?.InvokeIncomingMarchEvent(args);

    /// <summary>
    /// Takes the bare cost and wraps it here. Without a hub the null-conditional call skips its
    /// arguments too, so no record is made.
    /// </summary>
    public static void FireInsufficientCostEvent(Cost cost) => Get()?.InvokeInsufficientCostEvent(new InsufficientCostEventArgs(cost));

    public static void FireItemEvent(ItemEventArgs args) => Get()?.InvokeItemEvent(args);

    public static void FireLandmarkEvent(LandmarkEventArgs args) => Get()?.InvokeLandmarkEvent(args);

    /// <summary>
    /// Has two effects: MarchEvent is queued for the dispatch, while the MarchDelegate listeners
    /// run inside this call, before it returns. The caller must therefore have the march's state
    /// complete before it raises.
    /// </summary>
    public static void FireMarchEvent(MarchEventArgs args) => Get()?.InvokeMarchEvent(args);

    public static void FireMarchRewardEvent(MarchRewardEventArgs args) => Get()?.InvokeMarchRewardEvent(args);

    public static void FireMessageEvent(MessageEventArgs args) => Get()?.InvokeMessageEvent(args);

    public static void FireMinigameEvent(MinigameEventArgs args) => Get()?.InvokeMinigameEvent(args);

    public static void FireMissionEvent(MissionEventArgs args) => Get()?.InvokeMissionEvent(args);

    public static void FireNewsEvent(NewsEventArgs args) => Get()?.InvokeNewsEvent(args);

    public static void FireNotificationEvent(NotificationEventArgs args) => Get()?.InvokeNotificationEvent(args);

    public static void FireObjectiveEvent(ObjectiveEventArgs args) => Get()?.InvokeObjectiveEvent(args);

    public static void FireOverwriteEvent(OverwriteEventArgs args) => Get()?.InvokeOverwriteEvent(args);

    public static void FirePeriodicRewardEvent(PeriodicRewardEventArgs args) => Get()?.InvokePeriodicRewardEvent(args);

    public static void FirePlayerPurchaseEvent(PlayerPurchaseEventArgs args) => Get()?.InvokePlayerPurchaseEvent(args);

    public static void FirePlayerRewardEvent(PlayerRewardEventArgs args) => Get()?.InvokePlayerRewardEvent(args);

    public static void FirePlayerUpdateEvent(PlayerUpdateEventArgs args) => Get()?.InvokePlayerUpdateEvent(args);

    public static void FirePledgeEvent(PledgeEventArgs args) => Get()?.InvokePledgeEvent(args);

    public static void FirePowerChangedEvent(PowerEventArgs args) => Get()?.InvokePowerChangedEvent(args);

    public static void FirePremiumShopEvent(PremiumShopEventArgs args) => Get()?.InvokePremiumShopEvent(args);

    public static void FirePurchasableRewardEvent(PurchasableRewardEventArgs args) => Get()?.InvokePurchasableRewardEvent(args);

    public static void FirePurchaseXPEvent(PurchaseXPEventArgs args) => Get()?.InvokePurchaseXPEvent(args);

    public static void FireRallyEvent(RallyEventArgs args) => Get()?.InvokeRallyEvent(args);

    public static void FireResearchEvent(ResearchEventArgs args) => Get()?.InvokeResearchEvent(args);

    public static void FireSaleEvent(SaleEventArgs args) => Get()?.InvokeSaleEvent(args);

    public static void FireSecurableEvent(SecurableEventArgs args) => Get()?.InvokeSecurableEvent(args);

    public static void FireStructureEvent(StructureEventArgs args) => Get()?.InvokeStructureEvent(args);

    public static void FireSupplyShopEvent(SupplyShopEventArgs args) => Get()?.InvokeSupplyShopEvent(args);

    public static void FireTitleEvent(TitleEventArgs args) => Get()?.InvokeTitleEvent(args);

    public static void FireTrialEvent(TrialEventArgs args) => Get()?.InvokeTrialEvent(args);

    public static void FireUIEvent(UIEventArgs args) => Get()?.InvokeUIEvent(args);

    public static void FireUnitEvent(UnitEventArgs args) => Get()?.InvokeUnitEvent(args);

    /// <summary>
    /// The record describes a production queue, and that queue, args.queue, is the sender.
    /// </summary>
    public static void FireUnitProductionEvent(ProductionQueueEventArgs args) => Get()?.InvokeUnitProductionEvent(args);

    public static void FireVanityStructureEvent(VanityStructureEventArgs args) => Get()?.InvokeVanityStructureEvent(args);

    public static void FireVipEvent(VipEventArgs args) => Get()?.InvokeVipEvent(args);

    public static void FireWorldMapEvent(WorldMapEventArgs args) => Get()?.InvokeWorldMapEvent(args);
}
