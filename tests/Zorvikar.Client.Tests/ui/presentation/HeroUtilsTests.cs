/*
 * Checks the helpers for hero skills, loadouts, combat levels and the choice of the current hero.
 * The constructor logs a player in against the small documents below and opens the command
 * handler, so a test can compare the local hero with the commands waiting in the queue. Learn
 * places a skill on the hero without going through the point rules, and LogInWithoutHero replaces
 * the session for tests that need no hero. The static helpers find the player through the running
 * client, so the latest login decides whom they see.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Presentation.Heroes;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>The hero screens' helpers on a logged-in player whose hero, at home, has two general skill points.</summary>
public sealed class HeroUtilsTests : IDisposable
{
    /// <summary>
    /// A skill's top level is the number of its levels minus one, since the first entry is level 0:
    /// drill ends at 3, march and ambush at 1. The hero's second level needs 100 xp and brings 2
    /// skill points.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {"helm": {}, "boots": {}, "ring": {}}},
         "hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0, "skill_points": 0}, {"xp_required": 100, "skill_points": 2}]}}},
         "hero_skill_category": {"_subtypes": {"category1": {}, "category2": {}}},
         "hero_skill": {"level": 0, "_subtypes": {
           "drill": {"category": {"subtype": "category1"}, "levels": [{}, {}, {}, {}]},
           "march": {"category": {"subtype": "category1"}, "levels": [{}, {}]},
           "ambush": {"category": {"subtype": "category2"}, "levels": [{}, {}]}}},
         "structure": {"_subtypes": {"recovery_center": {"levels": [{}, {}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public HeroUtilsTests()
    {
        // The hero stands in the recovery center of the home city. Its 150 xp passes the 100
        // needed for the second level, which is where the two points come from.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                    {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": 150}]}]}]
                """))));
        commands = new QueuedCommands(world.Game);
        // Commands have to be accepted before a test spends points. Several tests expect an empty
        // queue without emptying it first, so nothing may be left in it when the constructor ends.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        // Goes through the Hero property, so it can only run after the login has set player.
        Hero.ReturnTime = 0;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up again on each use from the player of the first login. After LogInWithoutHero this
    /// field still refers to that earlier player, so such tests use the returned player instead.
    /// </summary>
    private Hero Hero => player.GetHero()!;

    /// <summary>
    /// Adds the skill straight to the hero's list. No points are checked and no command is queued,
    /// so the queue stays empty for the test. The subtype has to exist in Documents, or there is no
    /// mold to convert.
    /// </summary>
    private HeroSkill Learn(string subtype, int level)
    {
        var skill = (HeroSkill)world.Molds.GetMold<HeroSkillMold>(subtype)!;
        skill.Level = level;
        Hero.GetSkills().Add(skill);
        return skill;
    }

    /// <summary>
    /// Leaves no structure and no march in which a hero could stand. Further snapshot entries are
    /// appended after these two.
    /// </summary>
    private Player LogInWithoutHero(params (string Key, JsonNode? Value)[] more) =>
        world.Login(PlayerWorld.SnapshotWith([
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": []}]""")),
            ("marches", new JsonArray()), .. more]));

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void NoPointsIsRefusedBeforeAnyCheckOrLog(int quantity)
    {
        // The counts are compared before and after, not with zero, because the login may have
        // logged lines of its own.
        var logged = (world.Log.Messages.Count, world.Log.Warnings.Count, world.Log.Errors.Count);

        Assert.False(HeroSkillPoints.AddSkillPoints(quantity, "drill", true));

        Assert.Equal(logged, (world.Log.Messages.Count, world.Log.Warnings.Count, world.Log.Errors.Count));
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void ASkillNotLearntYetIsLearntAndItsLevelUpSent()
    {
        // Two points raise the skill from 0 to 2 and leave as one command with quantity 2, not as
        // two commands. The local level is already raised while that command is still waiting in
        // the queue.
        Assert.True(HeroSkillPoints.AddSkillPoints(2, "drill", false));

        Assert.Equal(2, HeroUtils.GetSkillLevel(Hero, "drill"));
        Assert.Equal("hero_uid=4100&heroskill_subtype=drill&quantity=2", Assert.Single(commands.Take()).Params);
    }

    /// <summary>
    /// Three points would fit drill's ladder, which ends at 3, but the hero has only two. Both rows
    /// end in the same general warning, so the log does not tell the reasons apart.
    /// </summary>
    [Theory]
    [InlineData("drill", 3)] // more points than the hero has
    [InlineData("unknown", 1)] // no such skill
    public void AnUpgradeThatFailsValidationSendsNothing(string subtype, int quantity)
    {
        Assert.False(HeroSkillPoints.AddSkillPoints(quantity, subtype, false));

        Assert.Contains("Hero was null or skill upgrade failed validation for another reason.", world.Log.Warnings);
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void ASkillAtTheTopOfItsLadderIsDoneWithoutACommand()
    {
        // Level 3 is the last of drill's four entries.
        Learn("drill", 3);

        // True here means that there is nothing left to do, so a true result does not prove that a
        // command was sent.
        Assert.True(HeroSkillPoints.AddSkillPoints(1, "drill", false));

        Assert.Equal(3, HeroUtils.GetSkillLevel(Hero, "drill"));
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void WithoutAHeroNoTaskIsMade()
    {
        LogInWithoutHero();

        Assert.Null(HeroSkillPoints.CreateHeroLevelTask(null, "drill", 1));
        Assert.Contains("CreateHeroLevelTask should not be called if hero is null.", world.Log.Warnings);
        // The public entry point must also answer false when there is no hero, instead of failing
        // on the missing task.
        Assert.False(HeroSkillPoints.AddSkillPoints(1, "drill", false));
    }

    /// <summary>
    /// Zero has two meanings, and the log separates them: "ambush" exists but is not learnt and
    /// logs nothing, while a null or empty subtype is reported as an error.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData("", 0, true)]
    [InlineData("ambush", 0, false)]
    [InlineData("drill", 2, false)]
    public void ASkillsLevelIsZeroUntilLearntAndAMissingSubtypeIsAnError(string? subtype, int level, bool error)
    {
        Learn("drill", 2);

        Assert.Equal(level, HeroUtils.GetSkillLevel(Hero, subtype));
        Assert.Equal(error, world.Log.Errors.Contains("skillSubtype is null"));
    }

    /// <summary>
    /// With only drill learnt, category1 counts two known skills, drill and march, of which the
    /// hero holds one. An unknown category counts zero both times and does not throw.
    /// </summary>
    [Theory]
    [InlineData("category1", 2, 1)]
    [InlineData("category2", 1, 0)]
    [InlineData("category9", 0, 0)]
    public void SkillsAreCountedPerCategoryAndByWhatTheHeroHolds(string category, int inCategory, int withLevel)
    {
        Learn("drill", 1);

        Assert.Equal(inCategory, HeroUtils.GetNumberOfSkillsInCategory(category));
        Assert.Equal(withLevel, HeroUtils.GetNumberOfSkillsWithLevel(category));
    }

    /// <summary>
    /// Order does not matter, but the sets must match in both directions: an extra ring on the hero
    /// is as much a mismatch as a listed item that is not worn. Nothing worn matches an empty
    /// loadout.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("helm boots", "boots helm", true)]
    [InlineData("helm boots ring", "boots helm", false)]
    [InlineData("helm", "boots", false)]
    [InlineData("", "helm", false)]
    public void ALoadoutIsEquippedWhenTheHeroWearsExactlyItsItems(string worn, string listed, bool equipped)
    {
        // Removing empty entries turns "" into no items; a plain split would give one item with an
        // empty subtype.
        foreach (var subtype in worn.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Hero.GetEquipped().Add(Item.Create(subtype, 1));
        }

        var items = listed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(subtype => new EquipmentLoadoutItem { Subtype = subtype }).ToArray();

        Assert.Equal(equipped, HeroUtils.HasLoadoutEquipped(new EquipmentLoadout { Items = items }));
    }

    [Fact]
    public void TheCombatLevelsComeFromTheConfigurationWithTheirDefaults()
    {
        // No configuration has been set yet, so 30 and 25 are the built-in defaults.
        Assert.Equal((30, 25), (HeroUtils.GetHeroExecuteLevel(), HeroUtils.GetHeroCaptureLevel()));

        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"combat": {"hero_execute_level": 40, "hero_capture_level": 12}}"""));
        // The new values count at once, without a new login, because the helpers read the
        // session's configuration on each call.
        world.Session.SetServerConfig(config);

        Assert.Equal((40, 12), (HeroUtils.GetHeroExecuteLevel(), HeroUtils.GetHeroCaptureLevel()));
    }

    [Fact]
    public void WithoutItsOwnHeroThePlayersHeroIsTheOneHeldCaptive()
    {
        // While the player has a hero of their own, that one is the answer; the captive is only
        // the fallback tested below.
        Assert.Same(Hero, HeroUtils.GetCurrentHero());

        // The captive arrives in a separate list of the snapshot, held by player 1002 while its
        // owner is still 7001. That owner is what ties it to the player who logged in.
        var captive = LogInWithoutHero(
            ("_heroes", JsonNode.Parse("""
                [{"subtype": "captured_heroes", "x": 40, "y": 60, "player": 1002,
                  "heroes": [{"subtype": "general", "uid": 7001, "owner": 7001, "name": "Commander", "xp": 150}]}]
                """)));

        Assert.Equal("Commander", HeroUtils.GetCurrentHero()?.Name);
        Assert.Same(captive.GetHeroCapturedByEnemy(), HeroUtils.GetCurrentHero());
    }

    [Fact]
    public void EverySkillKindSharesOnePicture()
    {
        Assert.Equal("champion_skill_temp", HeroUtils.GetChampionSkillSpriteName(7));
    }
}
