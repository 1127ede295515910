/*
 * Supplies the creators of the server registry, the table through which a type text or document
 * class leads to the object that builds its documents. InitMoldCreators calls the method while
 * holding its lock, only when the registry is not yet initialized, and freezes the registry
 * straight afterwards. Each call appends one creator entry and one type entry at the same index,
 * and freezing turns both lists into indexed arrays. The method is partial and returns nothing, so
 * without this body the program would still compile, the call would vanish and an empty registry
 * would be frozen.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Data.Documents;

public static partial class MoldManagerInit
{
    // Every server document type, in the order the registry scans them ("player" first, as the login asks for
    // it before anything else). A type missing here cannot be read from the documents file, built over a
    // definition or converted.
    static partial void AddMoldCreators(StaticMoldManager registry)
    {
        // Index 0, so a scan made while the registry is still being filled meets this entry first.
        // After the freeze, lookups go through hash tables and the position no longer affects
        // their speed; it then decides only which of two clashing registrations answers.
        registry.AddMoldCreator(new PlayerMoldCreator());
        registry.AddMoldCreator(new BlockedPlayerMoldCreator());
        registry.AddMoldCreator(new CityMoldCreator());
        registry.AddMoldCreator(new CurrencyMoldCreator());
        registry.AddMoldCreator(new DeviceMoldCreator());
        registry.AddMoldCreator(new SessionMoldCreator());
        registry.AddMoldCreator(new ItemMoldCreator());
        // Related types are registered one by one, because the registry matches the exact class
        // and does not walk up to a base class. Registering the item creator does nothing for item
        // categories: without this line, a lookup by the category's document class would return
        // null.
        registry.AddMoldCreator(new ItemCategoryMoldCreator());
        registry.AddMoldCreator(new VipLevelMoldCreator());
        registry.AddMoldCreator(new RealmMoldCreator());

        registry.AddMoldCreator(new RelocateRealmMoldCreator());
        registry.AddMoldCreator(new GridNodeMoldCreator());
        registry.AddMoldCreator(new LocationMoldCreator());
        registry.AddMoldCreator(new HeroMoldCreator());
        registry.AddMoldCreator(new HeroLevelMoldCreator());
        registry.AddMoldCreator(new HeroSkillMoldCreator());
        registry.AddMoldCreator(new HeroSkillLevelMoldCreator());
        registry.AddMoldCreator(new HeroSkillCategoryMoldCreator());
        registry.AddMoldCreator(new ResearchMoldCreator());
        registry.AddMoldCreator(new ResearchCategoryMoldCreator());

        // The registry reads the creator's type text and document class during this call and
        // stores both, and the frozen tables are built from those stored values. A creator
        // therefore has to know both as soon as it is constructed; a value that changed later
        // would not reach the frozen lookups.
        registry.AddMoldCreator(new ResearchLevelMoldCreator());
        registry.AddMoldCreator(new StructureMoldCreator());
        registry.AddMoldCreator(new StructureLevelMoldCreator());
        registry.AddMoldCreator(new StructureAllowanceMoldCreator());
        registry.AddMoldCreator(new MissionMoldCreator());
        registry.AddMoldCreator(new MissionCategoryMoldCreator());
        registry.AddMoldCreator(new MissionRarityMoldCreator());
        registry.AddMoldCreator(new ObjectiveMoldCreator());
        registry.AddMoldCreator(new BuffMoldCreator());
        registry.AddMoldCreator(new RewardMoldCreator());

        // Type texts clash even when they differ only in case. If one creator returned "stat" and
        // a later one "STAT", both would be stored, but a lookup of either text would give the
        // earlier creator. The later one could still be found by its own document class.
        // MoldManager's store compares ordinally, so there the two texts would be two separate
        // types.
        registry.AddMoldCreator(new StatMoldCreator());
        registry.AddMoldCreator(new SlotMoldCreator());
        registry.AddMoldCreator(new CostMoldCreator());
        registry.AddMoldCreator(new CounterMoldCreator());
        registry.AddMoldCreator(new RequirementMoldCreator());
        registry.AddMoldCreator(new DataMoldCreator());
        registry.AddMoldCreator(new ChatMoldCreator());
        registry.AddMoldCreator(new MessageMoldCreator());
        registry.AddMoldCreator(new ChannelMoldCreator());
        registry.AddMoldCreator(new ConversationMoldCreator());

        registry.AddMoldCreator(new TranslationMoldCreator());
        registry.AddMoldCreator(new UnitMoldCreator());
        registry.AddMoldCreator(new UnitTypeMoldCreator());
        registry.AddMoldCreator(new StationedUnitsMoldCreator());
        registry.AddMoldCreator(new MarchMoldCreator());
        registry.AddMoldCreator(new AllianceMoldCreator());
        registry.AddMoldCreator(new AlliancePermissionMoldCreator());
        registry.AddMoldCreator(new AllianceInviteMoldCreator());
        registry.AddMoldCreator(new AllianceRankMoldCreator());
        registry.AddMoldCreator(new AllianceCacheLevelMoldCreator());

        // The registry keeps this one creator object and returns it from every matching lookup, on
        // whichever thread asks. Any state a creator held between calls would be shared by its
        // callers, so such state would need its own protection.
        registry.AddMoldCreator(new CacheMoldCreator());
        registry.AddMoldCreator(new ObjectiveCategoryMoldCreator());
        registry.AddMoldCreator(new ObjectiveLevelMoldCreator());
        registry.AddMoldCreator(new RandomRewardMoldCreator());
        registry.AddMoldCreator(new ItemCostsMoldCreator());
        registry.AddMoldCreator(new ProductionQueueMoldCreator());
        registry.AddMoldCreator(new TargetUnitTypeMoldCreator());
        registry.AddMoldCreator(new TerritoryMoldCreator());
        registry.AddMoldCreator(new CarrierMoldCreator());
        registry.AddMoldCreator(new CarrierLevelMoldCreator());

        registry.AddMoldCreator(new PurchaseMoldCreator());
        registry.AddMoldCreator(new ResourceRewardMoldCreator());
        registry.AddMoldCreator(new AllianceHelpMoldCreator());
        registry.AddMoldCreator(new AllianceHelpRequestMoldCreator());
        registry.AddMoldCreator(new TutorialMoldCreator());
        registry.AddMoldCreator(new TutorialStepMoldCreator());
        registry.AddMoldCreator(new DroneMoldCreator());
        registry.AddMoldCreator(new DroneMissionMoldCreator());
        registry.AddMoldCreator(new DroneMissionCategoryMoldCreator());
        registry.AddMoldCreator(new ChallengeMoldCreator());

        // A line can be inserted or moved without renumbering anything: a creator and its type
        // entry shift together, and the index tables are built from the final order at the freeze.
        // The registry's lookups return creators and texts, not indexes.
        registry.AddMoldCreator(new ChallengeBracketMoldCreator());
        registry.AddMoldCreator(new ChallengeContribMoldCreator());
        registry.AddMoldCreator(new ChallengePositionBonusMoldCreator());
        registry.AddMoldCreator(new ChallengePositionMoldCreator());
        registry.AddMoldCreator(new ChallengeTierMoldCreator());
        registry.AddMoldCreator(new PurchaseLevelMoldCreator());
        registry.AddMoldCreator(new SaleMoldCreator());
        registry.AddMoldCreator(new CapturedHeroesMoldCreator());
        registry.AddMoldCreator(new PlayerChallengesMoldCreator());
        registry.AddMoldCreator(new NewsMoldCreator());

        registry.AddMoldCreator(new NewsContentMoldCreator());
        registry.AddMoldCreator(new NewsContentBulletMoldCreator());
        registry.AddMoldCreator(new ToplistPositionMoldCreator());
        registry.AddMoldCreator(new RewardBracketMoldCreator());
        registry.AddMoldCreator(new AllianceControlMoldCreator());
        registry.AddMoldCreator(new NapAllianceMoldCreator());
        registry.AddMoldCreator(new OrderMoldCreator());
        registry.AddMoldCreator(new UnitGroupMoldCreator());
        registry.AddMoldCreator(new RalliedUnitsMoldCreator());
        // Index 89, directly before the title creator at index 90. The two names differ by one
        // letter but are different classes with separate entries, so check which one is meant when
        // editing either line.
        registry.AddMoldCreator(new TileMoldCreator());

        registry.AddMoldCreator(new TitleMoldCreator());
        registry.AddMoldCreator(new AttributeMoldCreator());
        registry.AddMoldCreator(new CombatTypeMoldCreator());
        registry.AddMoldCreator(new FriendMoldCreator());
        registry.AddMoldCreator(new ItemLevelMoldCreator());
        registry.AddMoldCreator(new RaceMoldCreator());
        registry.AddMoldCreator(new PurchasableRewardMoldCreator());
        registry.AddMoldCreator(new ActivePeriodMoldCreator());
        registry.AddMoldCreator(new OverwriteMoldCreator());
        registry.AddMoldCreator(new TargetLocationMoldCreator());

        registry.AddMoldCreator(new TargetSaleMoldCreator());
        registry.AddMoldCreator(new ChallengeListMoldCreator());
        registry.AddMoldCreator(new ZoneMoldCreator());
        registry.AddMoldCreator(new ZoneTriangleMoldCreator());
        registry.AddMoldCreator(new TrialMoldCreator());
        registry.AddMoldCreator(new ClaimedNewsRewardMoldCreator());
        registry.AddMoldCreator(new NewsRewardMoldCreator());
        registry.AddMoldCreator(new ItemSetMoldCreator());
        registry.AddMoldCreator(new ItemSetBonusMoldCreator());
        registry.AddMoldCreator(new RewardCodeMoldCreator());

        // A repeated registration raises no error. The freeze uses TryAdd for texts and classes,
        // so the first entry stays in force and the repeat only takes up a slot; a replacement
        // creator added below the old one would have no effect on lookups by the same text or
        // class.
        registry.AddMoldCreator(new RewardCodeClaimedMoldCreator());
        registry.AddMoldCreator(new PrivateLocationMoldCreator());
        registry.AddMoldCreator(new ActivityLogMoldCreator());
        registry.AddMoldCreator(new ActiveSubtypeMoldCreator());
        registry.AddMoldCreator(new AssignedCarrierMoldCreator());
        registry.AddMoldCreator(new PreferenceMoldCreator());
        registry.AddMoldCreator(new LocationExchangeMoldCreator());
        registry.AddMoldCreator(new ChallengeRealmMoldCreator());
        registry.AddMoldCreator(new RealmWarMoldCreator());
        registry.AddMoldCreator(new AssignedRealmMoldCreator());

        registry.AddMoldCreator(new RealmWarHistoryMoldCreator());
        registry.AddMoldCreator(new AllianceItemMoldCreator());
        registry.AddMoldCreator(new SupplyShopBundleMoldCreator());
        registry.AddMoldCreator(new SupplyShopMoldCreator());
        registry.AddMoldCreator(new SupplyShopItemMoldCreator());
        registry.AddMoldCreator(new SupplyShopCurrencyMoldCreator());
        registry.AddMoldCreator(new CurrencyCostsMoldCreator());
        registry.AddMoldCreator(new SupplyShopQuantityMoldCreator());
        // The 129th registration, one more than the initial capacity of 128, so the registry's two
        // lists grow here. That costs one copy of each list at start-up and changes no index.
        registry.AddMoldCreator(new VanityStructureMoldCreator());
        registry.AddMoldCreator(new ActiveStatMoldCreator());

        registry.AddMoldCreator(new ItemCostsOverrideMoldCreator());
        registry.AddMoldCreator(new BattlePassesMoldCreator());
        registry.AddMoldCreator(new BattlePassMoldCreator());
        registry.AddMoldCreator(new BattlePassTierMoldCreator());
        registry.AddMoldCreator(new BattlePassContribMoldCreator());
        registry.AddMoldCreator(new CarrierAbilityMoldCreator());
        registry.AddMoldCreator(new CarrierAbilityEffectMoldCreator());
        registry.AddMoldCreator(new BattleChapterMoldCreator());
        registry.AddMoldCreator(new BattleChapterMissionMoldCreator());
        registry.AddMoldCreator(new BattleChapterMissionWaveMoldCreator());

        registry.AddMoldCreator(new BattleChapterRewardMoldCreator());
        registry.AddMoldCreator(new BattleLogChangedActorMoldCreator());
        registry.AddMoldCreator(new StatusEffectMoldCreator());
        registry.AddMoldCreator(new CarrierRankMoldCreator());
        registry.AddMoldCreator(new CarrierTagMoldCreator());
        registry.AddMoldCreator(new AllianceApplicationMoldCreator());
        registry.AddMoldCreator(new TimezoneRewardMoldCreator());
        registry.AddMoldCreator(new TerritoryNodeMoldCreator());
        registry.AddMoldCreator(new TerritoryNodeLevelMoldCreator());
        registry.AddMoldCreator(new ChallengePlanMoldCreator());

        registry.AddMoldCreator(new ChallengePlanScheduleMoldCreator());
        registry.AddMoldCreator(new LocationBiomeMoldCreator());
        registry.AddMoldCreator(new NotificationMoldCreator());
        // Index 153, the last of 154 entries. When the method returns, MarkInitialized copies the
        // lists to arrays, drops them and refuses further registrations, so a new server type has
        // to be added in this method and not later at run time.
        registry.AddMoldCreator(new ReinforcedUnitsMoldCreator());
    }
}
