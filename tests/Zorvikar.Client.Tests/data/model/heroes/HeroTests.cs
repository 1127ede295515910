/*
 * Checks a hero's experience, energy, skill points, attributes, equality and capture against a
 * three-row level table. Most tests build a hero through HeroWith, which parses a JSON record,
 * change it, and then compare its values with the table. The constructor opens a player session
 * and subscribes to hero events; tests about announcements call Dispatch before they read what the
 * handlers collected. Counters and stats live on the session's fake player, and warnings are read
 * from the world's log.
 */
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Heroes;

public sealed class HeroTests : IDisposable
{
    /// <summary>
    /// A fragment of a JSON object, without braces or a trailing comma, to be spliced into a larger
    /// record. Rows are indexed from 0 and start at 0, 100 and 250 experience. The last row leaves
    /// out attributes and revive time.
    /// </summary>
    private const string Levels = """
        "levels": [
          {"xp_required": 0, "skill_points": 1, "zuvorav_skill_points": 0, "power": 10, "attributes": [{"subtype": "attack", "value": 5}]},
          {"xp_required": 100, "skill_points": 3, "zuvorav_skill_points": 1, "power": 25, "revive_seconds": 60, "attributes": [{"subtype": "attack", "value": 8}]},
          {"xp_required": 250, "skill_points": 5, "zuvorav_skill_points": 2, "power": 60}]
        """;

    private const string Documents = """
        {"item": {"_subtypes": {"blade": {"levels": [{"attributes": [{"subtype": "attack", "value": 4}]}, {"attributes": [{"subtype": "attack", "value": 9}]}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;
    private readonly List<(int Previous, int New)> levelUps = [];
    private int energyChanges;

    public HeroTests()
    {
        player = world.StartSession();
        // A hero event that is not a level-up is stored as (-1, -1), so an unexpected one makes
        // the comparison fail instead of passing unseen.
        world.Events.HeroEvent += (sender, args) => levelUps.Add(args is HeroLevelUpEventArgs up ? (up.prevLevel, up.newLevel) : (-1, -1));
        world.Events.HeroEnergyChangedEvent += (sender, args) => energyChanges++;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A level is the last row whose requirement is met: 99 stays at 0, exactly 100 reaches 1, and
    /// experience far past the final threshold stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(249, 1)]
    [InlineData(10_000, 2)]
    public void TheLevelFollowsTheExperience(long xp, int level)
    {
        Assert.Equal(level, HeroWith(xp).GetLevel());
    }

    [Fact]
    public void ExperienceWithinALevelCountsFromItsStartAndIsZeroAtTheLast()
    {
        var hero = HeroWith(180);
        // At 180 the hero is on the row that starts at 100 and the next starts at 250, which gives
        // 180 - 100 = 80 gained and 250 - 180 = 70 to go.
        Assert.Equal((80L, 70L, 250L), (hero.GetCurrentXp(), hero.GetXpRemaining(), hero.GetXpNext()));
        Assert.True(world.Log.IsEmpty);

        // 300 puts the hero on the last row. Progress is measured against a following row, so
        // asking for it looks up level 3, logs the warning and yields 0.
        hero.SetXp(300);

        Assert.Equal(0, hero.GetCurrentXp());
        Assert.Contains("Hero level was null for level: 3", world.Log.Warnings);
    }

    [Fact]
    public void ARiseOfTwoLevelsInOneChangeIsAnnouncedAndCountedOnce()
    {
        var hero = HeroWith(90);

        // 90 + 170 = 260 passes both 100 and 250. One event spans the whole rise, while the level
        // counter grows by the two levels gained.
        hero.AdjustXp(170);
        world.Dispatch();

        Assert.Equal(2, hero.GetLevel());
        Assert.Equal(new[] { (0, 2) }, levelUps);
        Assert.Equal(2, player.Counters["hero_levelups"]);
        Assert.Equal(170, player.Counters["hero_xp_earned"]);
    }

    [Fact]
    public void SettingExperienceSilentlyNeitherAnnouncesNorCounts()
    {
        var hero = HeroWith(0);

        // The silent setter climbs to level 2, and the ordinary setter then drops back to level 0.
        // Neither the silent rise nor the fall may raise an event or touch a counter.
        hero.SetXpWithoutLevelUp(300);
        hero.SetXp(50);
        world.Dispatch();

        Assert.Equal(0, hero.GetLevel());
        Assert.Empty(levelUps);
        Assert.Empty(player.Counters);
    }

    [Fact]
    public void ThePlayersModifierAddsToTheExperienceGranted()
    {
        player.StatValues["hero_xp_modifier"] = 0.25;

        // The modifier is a fraction added to one: 100 × (1 + 0.25) = 125. A player without the
        // stat gets the plain amount.
        Assert.Equal(125, Hero.ApplyXpModifier(player, 100));
        Assert.Equal(100, Hero.ApplyXpModifier(new FakePlayer(), 100));
    }

    /// <summary>
    /// Regeneration is 2 a minute, so ten minutes offer 20: 40 becomes 60, while 95 stops at the
    /// cap of 100. A hero already full gains nothing and no event is raised.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100, 1)]
    [InlineData(40, 10, 60, 1)]
    [InlineData(100, 10, 100, 0)]
    public void EnergyRegeneratesUpToTheMaximum(int energy, int minutes, int expected, int announcements)
    {
        player.StatValues["hero_max_energy"] = 100;
        player.StatValues["hero_energy_regen"] = 2;
        var hero = HeroWith(0);
        hero.Energy = energy;

        hero.RegenerateEnergy(minutes);
        world.Dispatch();

        Assert.Equal(expected, hero.GetEnergy());
        Assert.Equal(announcements, energyChanges);
    }

    [Fact]
    public void SkillPointsAreTheLevelsTotalLessWhatTheSkillsSpent()
    {
        // At level 1 the table grants 3 general and 1 vanquish point. The two category1 skills
        // spend 2 + 2 = 4, so the general remainder of -1 is reported as 0 with a warning. The
        // skill without a category counts towards neither kind.
        var hero = HeroWith(100, """
            "skills": [
              {"subtype": "charge", "category": {"subtype": "category1"}, "level": 2},
              {"subtype": "rally", "category": {"subtype": "category1"}, "level": 2},
              {"subtype": "vanquish", "category": {"subtype": "category2"}, "level": 1},
              {"subtype": "loose", "level": 4}]
            """);

        Assert.Equal((3, 4, 0), (hero.GetTotalGeneralSkillPoints(), hero.CalculateGeneralSkillPointsSpent(), hero.GetAvailableGeneralSkillPoints()));
        Assert.Equal(0, hero.GetAvailableSkillPoints(HeroSkillCategoryType.Vanquish));
        // An undefined category gives -1, which keeps it apart from a known category with no
        // points left. It adds no warning, as the single log entry below shows.
        Assert.Equal(-1, hero.GetAvailableSkillPoints((HeroSkillCategoryType)2));
        Assert.Equal(new[] { "charge", "rally" }, hero.GetSkillsInCategory(HeroSkillCategoryType.General).Select(skill => skill.Subtype));
        Assert.Equal(new[] { "Spent more skill points than there are." }, world.Log.Warnings);
    }

    [Fact]
    public void ASkillPointSpentIsAnnouncedToThePlayerEventsAndTheSkillsListeners()
    {
        var hero = HeroWith(100, """ "skills": [{"subtype": "charge", "category": {"subtype": "category1"}}] """);
        var skill = hero.GetSkills()[0];
        var order = new List<string>();
        world.Events.HeroSkillEvent += (sender, args) => order.Add("player " + args.eventType);
        skill.LevelUpEvent += (sender, args) => order.Add("skill " + args.heroSkill?.Subtype);

        skill.LevelUp(false);
        world.Dispatch();

        Assert.Equal(1, skill.Level);
        // The list records the sequence as well as the content: listeners on the player's events
        // hear of the point before the skill's own listeners.
        Assert.Equal(new[] { "player HeroSkillPointSpent", "skill charge" }, order);
    }

    [Fact]
    public void AttributesAddTheCurrentRowAndEachWornItemsLevel()
    {
        var hero = HeroWith(100);
        // The stack of 3 adds its level's 9 only once; worn quantity does not multiply the
        // attribute. The sum is 8 from the hero's row, 9 from the level 1 blade and 4 from the
        // level 0 blade.
        hero.EquipItem(Item.CreateItem("blade", 3, 1)!);
        hero.EquipItem(Item.CreateItem("blade", 1, 0)!);

        Assert.Equal(8 + 9 + 4, hero.GetAttack());
        Assert.Equal(0, hero.GetDefense());
        Assert.Equal((25L, 60), (hero.GetCurrentPower(), hero.CalculateReviveSeconds()));
    }

    [Fact]
    public void HeroesAreEqualOnlyByTheirUid()
    {
        var withoutUid = HeroWith(0);
        var alsoWithoutUid = HeroWith(0);
        var first = HeroWith(0, """ "uid": 77 """);
        var second = HeroWith(0, """ "uid": 77 """);

        // Without a uid a hero equals only itself, so two heroes parsed from identical records
        // still differ.
        Assert.NotEqual(withoutUid, alsoWithoutUid);
        Assert.Equal(withoutUid, withoutUid);
        Assert.Equal(first, second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.NotEqual(first.GetHashCode(), withoutUid.GetHashCode());
    }

    [Fact]
    public void AHeroIsAwayUntilItsReturnTime()
    {
        var hero = HeroWith(0);
        Assert.False(hero.IsAway());

        hero.ReturnTime = ModelWorld.ServerTime + Hero.HeroCaptureTime;
        Assert.True(hero.IsAway());

        // The clock now equals the return time, and at that moment the hero is already back.
        world.Tick(Hero.HeroCaptureTime);
        Assert.False(hero.IsAway());
    }

    [Fact]
    public void ACapturedRecordGivesItsFirstHeroAndTheirPower()
    {
        // The first hero sits on the last row with power 60 and the second on row 0 with power 10,
        // hence 70 for the record.
        var record = (CapturedHeroes)Parse<CapturedHeroesMold>("{\"x\": 4, \"y\": 9, \"player\": 12, \"heroes\": [{\"xp\": 300, " + Levels + "}, {\"xp\": 0, " + Levels + "}]}")!;

        Assert.Equal(60, record.GetHero()!.GetCurrentPower());
        Assert.Equal(70, record.GetCurrentPower());
        Assert.Null(CapturedHeroes.Create(1, 2, 3, "Captor").GetHero());
    }

    [Theory]
    [InlineData(HeroSkillCategoryType.General, "category1")]
    [InlineData(HeroSkillCategoryType.Vanquish, "category2")]
    public void SkillKindsAndCategorySubtypesConvertBothWays(HeroSkillCategoryType type, string subtype)
    {
        Assert.Equal(subtype, HeroSkillCategoryTypeConverter.Get(type));
        Assert.Equal(type, HeroSkillCategoryTypeConverter.Get(subtype));
        Assert.Throws<ArgumentException>(() => HeroSkillCategoryTypeConverter.Get("category3"));
    }

    /// <summary>
    /// Builds a parsed hero whose record always includes the level table. The extra text must be
    /// bare JSON members without a leading comma, since the comma is added here only when the text
    /// is not empty.
    /// </summary>
    private static Hero HeroWith(long xp, string extra = "")
    {
        var json = "{\"subtype\": \"general\", \"xp\": " + xp + ", " + Levels + (extra.Length > 0 ? ", " + extra : string.Empty) + "}";
        return (Hero)Parse<HeroMold>(json)!;
    }
}
