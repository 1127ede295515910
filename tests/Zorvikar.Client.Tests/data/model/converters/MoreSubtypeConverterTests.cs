/*
 * Checks converters between enum values and document subtypes for mission rarities, production
 * queues, hero skills, research categories and news. Most cases call a converter directly and need
 * no fixture. The branch group test is different: it builds a PlayerWorld first, because its
 * answers depend on the loaded research documents.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Converters;

public sealed class MoreSubtypeConverterTests
{
    /// <summary>
    /// Most rows sit just outside what is mapped. "Rarity7" differs from a known subtype only by
    /// case, rarity8 and unit10 are one past rarity7 and unit9, and 85 is one past
    /// WoodProduction_3. "category_economy" lacks the tier suffix that makes "category_economy_3"
    /// valid.
    /// </summary>
    public static TheoryData<Action, string> Misses => new()
    {
        { () => MissionRarityTypeConverter.Get("Rarity7"), "Mission Rarity subtype not mapped: Rarity7" },
        { () => MissionRarityTypeConverter.Get("rarity8"), "Mission Rarity subtype not mapped: rarity8" },
        { () => ProductionQueueTypeConverter.Get("unit10"), "Production Queue subtype not mapped: unit10" },
        { () => ProductionQueueTypeConverter.Get((ProductionQueueType)11), "Production Queue subtype not mapped: 11" },
        { () => HeroSkillTypeConverter.Get((HeroSkillType)85), "HeroSkillType type not mapped: 85" },
        { () => HeroSkillTypeConverter.Get(string.Empty), "HeroSkillType subtype not mapped: " },
        { () => ResearchCategoryTypeConverter.Get("category_economy"), "Research Category subtype not mapped: category_economy" },
        { () => NewsTypeConverter.Get(NewsType.Update), "GameEventType is not mapped: Update" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void AnUnmappedValueThrowsNamingIt(Action convert, string message)
    {
        Assert.Equal(message, Assert.Throws<ArgumentException>(convert).Message);
    }

    [Theory]
    [InlineData(HeroSkillType.AirSupportArmour_1, "air_support_armour_1")]
    [InlineData(HeroSkillType.PellanMarchSpeed, "pellan_march_speed")]
    [InlineData(HeroSkillType.MarchCapacity, "march_capacity")]
    [InlineData(HeroSkillType.TroopDismissal, "troop_dismissal")]
    [InlineData(HeroSkillType.WoodProduction_3, "wood_production_3")]
    public void HeroSkillsAreTheirNamesInSnakeCaseBothWays(HeroSkillType skill, string subtype)
    {
        Assert.Equal(subtype, HeroSkillTypeConverter.Get(skill));
        Assert.Equal(skill, HeroSkillTypeConverter.Get(subtype));
        // Pins the numeric value, so inserting a member ahead of it fails here. Giving 85 a member
        // would also invalidate the row that expects 85 to be unmapped.
        Assert.Equal(84, (int)HeroSkillType.WoodProduction_3);
    }

    [Fact]
    public void EveryKnownValueConvertsBackToItself()
    {
        // Walking the enum's values brings new members into the test by themselves. A member
        // without a row throws, and two members sharing one subtype cannot both convert back.
        Assert.All(Enum.GetValues<HeroSkillType>(), skill => Assert.Equal(skill, HeroSkillTypeConverter.Get(HeroSkillTypeConverter.Get(skill))));
        Assert.All(Enum.GetValues<MissionRarityType>(), rarity => Assert.Equal(rarity, MissionRarityTypeConverter.Get(MissionRarityTypeConverter.Get(rarity))));
        Assert.All(Enum.GetValues<ProductionQueueType>(), queue => Assert.Equal(queue, ProductionQueueTypeConverter.Get(ProductionQueueTypeConverter.Get(queue))));
        // Round trips would still pass if two rows were swapped in both directions, so two fixed
        // pairs anchor the mapping to the document names.
        Assert.Equal((MissionRarityType.Savage, ProductionQueueType.Unit9), (MissionRarityTypeConverter.Get("rarity7"), ProductionQueueTypeConverter.Get("unit9")));
    }

    /// <summary>
    /// The enum names do not follow the document names: battle is Army, army_training is Warfare
    /// and pellan is Hunter. Renaming one side must leave the other unchanged.
    /// </summary>
    [Theory]
    [InlineData("category_battle_1", ResearchCategoryType.Army)]
    [InlineData("category_economy_3", ResearchCategoryType.Economy)]
    [InlineData("category_army_training_5", ResearchCategoryType.Warfare)]
    [InlineData("category_pellan_2", ResearchCategoryType.Hunter)]
    public void ResearchCategoriesHaveFiveTiersEach(string subtype, ResearchCategoryType expected)
    {
        Assert.Equal(expected, ResearchCategoryTypeConverter.Get(subtype));
    }

    /// <summary>
    /// Unknown shares the battle prefix instead of throwing. The prefix carries no tier number, so
    /// it cannot be passed to Get as a subtype.
    /// </summary>
    [Theory]
    [InlineData(ResearchCategoryType.Army, "category_battle")]
    [InlineData(ResearchCategoryType.Unknown, "category_battle")]
    [InlineData(ResearchCategoryType.Warfare, "category_army_training")]
    public void AnUnnamedBranchStartsWithTheBattleBranch(ResearchCategoryType type, string start)
    {
        Assert.Equal(start, ResearchCategoryTypeConverter.GetCategoryStartString(type));
    }

    [Fact]
    public void ABranchGroupListsItsTiersInDocumentOrder()
    {
        // The battle category stands between the two training tiers, so the group has to filter by
        // branch while keeping document order. Each result swaps "category_" for "research_tree_".
        // Economy has no entry here, which gives a null name and a warning.
        using var world = new PlayerWorld("""
            {"research_category": {"_subtypes": {"category_army_training_1": {"name": "Training"}, "category_battle_1": {"name": "Battle"},
             "category_army_training_2": {"name": "Training II"}}}}
            """);

        Assert.Equal(["research_tree_army_training_1", "research_tree_army_training_2"], ResearchCategoryTypeConverter.GetResearchCategoryGroup(ResearchCategoryType.Warfare));
        Assert.Null(ResearchCategoryTypeConverter.GetResearchCategoryName(ResearchCategoryType.Economy));
        Assert.Contains("Research category is null.", world.Log.Warnings);
    }

    /// <summary>
    /// These checks answer for Update too, although converting Update with Get throws.
    /// </summary>
    [Theory]
    [InlineData(NewsType.SocialTwitter, true)]
    [InlineData(NewsType.SocialTwitch, true)]
    [InlineData(NewsType.RegionMerge, false)]
    [InlineData(NewsType.Update, false)]
    public void OnlyTheSocialNewsAreSocialAndNoneIsAnEvent(NewsType type, bool social)
    {
        Assert.Equal(social, NewsTypeConverter.IsSocial(type));
        Assert.False(NewsTypeConverter.IsEvent(type));
    }
}
