/*
 * Fills a client registry with the creators of the client document types. InitClientMoldCreators
 * makes a new registry, passes it here and then freezes it, and ClientInit builds the client
 * manager on the result. The calls have to come before MarkInitialized, because AddMoldCreator
 * throws InvalidOperationException on a frozen registry. A document class left out gets null from
 * the registry's creator and type lookups. The registry is separate from the shared server one, so
 * a type text used on both sides has an independent entry in each.
 */
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents;

public static partial class MoldManagerInit
{
    // Every client document type of "client_molds.json", in the order a client registry scans them.
    static partial void AddClientMoldCreators(StaticMoldManager registry)
    {
        // Takes index 0 in both the creator table and the type table; each later call takes the
        // next index, up to 70 for the last. Once the registry is frozen, order matters to its
        // lookups only when two creators share a type text or a document class: the one with the
        // lower index answers.
        registry.AddMoldCreator(new StructureClientCreator());
        registry.AddMoldCreator(new ResearchClientCreator());
        registry.AddMoldCreator(new ResearchCategoryClientCreator());
        registry.AddMoldCreator(new ResearchTreeClientCreator());
        registry.AddMoldCreator(new ResearchTreeNodeClientCreator());
        registry.AddMoldCreator(new TranslateEntryClientCreator());
        registry.AddMoldCreator(new ResearchLinkClientCreator());
        registry.AddMoldCreator(new KeyValueParamClientCreator());
        registry.AddMoldCreator(new LocationClientCreator());
        registry.AddMoldCreator(new LocationCategoryClientCreator());

        registry.AddMoldCreator(new CarrierAbilityEffectClientCreator());
        registry.AddMoldCreator(new AbilityEffectDescriptionClientCreator());
        registry.AddMoldCreator(new AttributeClientCreator());
        registry.AddMoldCreator(new HeroSkillTreeClientCreator());
        registry.AddMoldCreator(new HeroSkillTreeNodeClientCreator());
        registry.AddMoldCreator(new HeroSkillClientCreator());
        registry.AddMoldCreator(new BattleChapterClientCreator());
        registry.AddMoldCreator(new BattleChapterLayoutNodeClientCreator());
        registry.AddMoldCreator(new TutorialClientCreator());
        registry.AddMoldCreator(new TutorialPrerequisiteClientCreator());

        // The creators are made anew on each run of this method, so two client registries hold
        // separate creator objects. No lock is needed here, as the registry is still local to
        // InitClientMoldCreators.
        registry.AddMoldCreator(new TutorialStepClientCreator());
        registry.AddMoldCreator(new TutorialSubstepClientCreator());
        registry.AddMoldCreator(new TutorialStepValidationClientCreator());
        registry.AddMoldCreator(new TutorialPlaylistClientCreator());
        registry.AddMoldCreator(new TutorialDialogueMessageClientCreator());
        registry.AddMoldCreator(new CarrierClientCreator());
        registry.AddMoldCreator(new CarrierAbilityClientCreator());
        registry.AddMoldCreator(new ZoneClientCreator());
        registry.AddMoldCreator(new StructureCategoryClientCreator());
        registry.AddMoldCreator(new ItemClientCreator());

        registry.AddMoldCreator(new BuffClientCreator());
        registry.AddMoldCreator(new CurrencyClientCreator());
        registry.AddMoldCreator(new CacheClientCreator());
        registry.AddMoldCreator(new ChallengeClientCreator());
        registry.AddMoldCreator(new UnitClientCreator());
        registry.AddMoldCreator(new VanityStructureClientCreator());
        registry.AddMoldCreator(new SpriteRefClientCreator());
        registry.AddMoldCreator(new StatClientCreator());
        registry.AddMoldCreator(new ClientActionClientCreator());
        registry.AddMoldCreator(new BattleChapterMissionClientCreator());

        registry.AddMoldCreator(new BattleChapterMissionWaveClientCreator());
        registry.AddMoldCreator(new TranslateEntryContainerClientCreator());
        registry.AddMoldCreator(new ChallengeCategoryClientCreator());
        registry.AddMoldCreator(new GameEventClientCreator());
        registry.AddMoldCreator(new StatGroupClientCreator());
        registry.AddMoldCreator(new LanguageClientCreator());
        registry.AddMoldCreator(new TutorialBranchClientCreator());
        registry.AddMoldCreator(new AlliancePaletteClientCreator());
        registry.AddMoldCreator(new UnitTypeGroupClientCreator());
        registry.AddMoldCreator(new StructureBlueprintClientCreator());

        registry.AddMoldCreator(new BlueprintRefClientCreator());
        registry.AddMoldCreator(new LocationGroupClientCreator());
        registry.AddMoldCreator(new TerritoryNodeClientCreator());
        registry.AddMoldCreator(new ObjectiveBookClientCreator());
        registry.AddMoldCreator(new PurchaseClientCreator());
        registry.AddMoldCreator(new CustomRewardClientCreator());
        registry.AddMoldCreator(new CarrierCategoryClientCreator());
        registry.AddMoldCreator(new BattlePassClientCreator());
        registry.AddMoldCreator(new ObjectiveClientCreator());
        registry.AddMoldCreator(new ChallengePointClientCreator());

        registry.AddMoldCreator(new ChallengePointSourceClientCreator());
        registry.AddMoldCreator(new TrialClientCreator());
        // A type wanted on both sides needs a line in both lists: this one takes index 62 here,
        // while AllianceRankMoldCreator takes index 48 in the server registry. Neither registry
        // falls back to the other.
        registry.AddMoldCreator(new AllianceRankClientCreator());
        registry.AddMoldCreator(new LandmarkClientCreator());
        registry.AddMoldCreator(new TimezoneRewardClientCreator());
        registry.AddMoldCreator(new PurchasableRewardClientCreator());
        registry.AddMoldCreator(new RealmPositionRewardTierClientCreator());
        registry.AddMoldCreator(new PremiumShopTabClientCreator());
        registry.AddMoldCreator(new BuffGroupClientCreator());
        registry.AddMoldCreator(new StructureActivityClientCreator());
        // The last of 71 registrations, within the registry's initial capacity of 128, so its
        // lists do not grow. MarkInitialized runs next, so a new client type has to be added
        // inside this method.
        registry.AddMoldCreator(new StructureActivityNodeClientCreator());
    }
}
