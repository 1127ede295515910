/*
 * Drives the hero and research tasks against one prepared player and checks whether a task lets
 * itself run, what it changes in the player's data at once, and which command it queues. The
 * constructor builds the world from the documents, logs in and then enables the command handler,
 * so a test starts with a hero in the recovery centre who is due back 600 seconds from now. The
 * tests create a task, call Validate or Execute, and read the queue through Take where a command
 * matters. Events wait for world.Dispatch, so a test that listens for them dispatches before it
 * asserts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The hero and research tasks' checks on a logged-in player whose hero has two general skill points.</summary>
public sealed class HeroResearchTaskTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// The hero's 150 xp passes the 100 of the second level entry, which is where its two skill
    /// points come from. A drill raised by three would still fit its four level entries, 0 to 3, so
    /// it is the points that refuse a three.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"premium": true}, "gold": {}}},
         "item": {"_subtypes": {"hero_skill_reset": {}, "hero_zuvorav_skill_reset": {}}},
         "hero": {"_subtypes": {"general": {"levels": [{"xp_required": 0, "skill_points": 0}, {"xp_required": 100, "skill_points": 2}]}}},
         "hero_skill_category": {"_subtypes": {"category1": {}, "category2": {}}},
         "hero_skill": {"level": 0, "_subtypes": {
           "drill": {"category": {"subtype": "category1"}, "levels": [{}, {}, {}, {}]},
           "ambush": {"category": {"subtype": "category2"}, "levels": [{}, {}]}}},
         "research": {"_subtypes": {
           "drills": {"levels": [{}, {"cooldown": 3600}]},
           "masonry": {"levels": [{}, {"upgrade_cost": 60}]}}},
         "structure": {"_subtypes": {"recovery_center": {"levels": [{}, {}]}, "throne": {"levels": [{}, {}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public HeroResearchTaskTests()
    {
        // In a $$ string two braces close the hole, so the third one after Now + 600 closes the
        // hero's object. One of each reset item is given, so using it must bring the count to
        // zero.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "currency1", "quantity": 5000}, {"subtype": "gold", "quantity": 5000}]""")),
            ("research", JsonNode.Parse("""[{"subtype": "drills", "level": 1}]""")),
            ("items", JsonNode.Parse("""[{"subtype": "hero_skill_reset", "quantity": 1}, {"subtype": "hero_zuvorav_skill_reset", "quantity": 1}]""")),
            ("cities", JsonNode.Parse($$"""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
                  {"subtype": "throne", "uid": 30, "level": 1, "x": 4, "y": 4},
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                    {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": 150, "return_ts": {{Now + 600}}}]}]}]
                """))));
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew at each use, and found in the recovery centre even with ReturnTime at 0. A
    /// revive moves the hero to the throne, so that test finds it through structure 30 instead.
    /// </summary>
    private Hero Hero => player.GetHome()!.GetHospitalisedHero()!;

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void SpendingSkillPointsNeedsAPositiveCountTheHeroHasPointsFor(int quantity, bool valid)
    {
        // Clears the snapshot's return time, 600 seconds ahead, so that the count is what differs
        // between the cases.
        Hero.ReturnTime = 0;

        var task = new HeroSkillLevelUpTask(Hero, null, "drill", quantity);

        Assert.Equal(valid, task.Validate());
        // Logged for 0 and -3 but not for 3, so having too few points is a separate check from the
        // count being positive.
        Assert.Equal(quantity < 1, world.Log.Errors.Contains("Quantity was less or equal to zero!"));
    }

    [Fact]
    public void ASkillNotLearntYetIsLearntAndRaisedBeforeTheCommandIsSent()
    {
        Hero.ReturnTime = 0;

        // The skill is null because the hero has none yet; the subtype beside it says which one to
        // add. Skill and level change at Execute, without a reply.
        Assert.True(new HeroSkillLevelUpTask(Hero, null, "drill", 2).Execute());

        Assert.Equal(2, Assert.Single(Hero.GetSkills()).Level);
        Assert.Equal("hero_uid=4100&heroskill_subtype=drill&quantity=2", Assert.Single(commands.Take()).Params);
        // The first task spent both points, so even one more is refused.
        Assert.False(new HeroSkillLevelUpTask(Hero, Hero.GetSkills()[0], 1).Validate());
    }

    /// <summary>
    /// The first item leaves ambush of category2, so it clears category1. The second leaves drill
    /// of category1, so it clears category2, and it raises the energy event before the reset event.
    /// </summary>
    [Theory]
    [InlineData("hero_skill_reset", "ambush", "reset")]
    [InlineData("hero_zuvorav_skill_reset", "drill", "energy reset")]
    public void ASkillResetItemClearsOnlyItsCategoryAndTheVanquishResetTellsOfEnergyFirst(string item, string kept, string heard)
    {
        Hero.GetSkills().Add((HeroSkill)world.Molds.GetMold<Zorvikar.Client.Data.Documents.Heroes.HeroSkillMold>("drill")!);
        Hero.GetSkills().Add((HeroSkill)world.Molds.GetMold<Zorvikar.Client.Data.Documents.Heroes.HeroSkillMold>("ambush")!);
        var order = new List<string>();
        world.Events.HeroEnergyChangedEvent += (_, _) => order.Add("energy");
        // A reset is recognised by its event type and by carrying no skill. Another skill event is
        // noted as "other", so it would spoil the joined order compared below.
        world.Events.HeroSkillEvent += (_, e) => order.Add(e.eventType == Zorvikar.Client.Data.Events.HeroSkillEventType.HeroSkillsReset && e.heroSkill == null ? "reset" : "other");

        Assert.True(new HeroItemUseTask(item, Hero, ActionType.Default, ActionLocation.Default).Execute());
        world.Dispatch();

        Assert.Equal(kept, Assert.Single(Hero.GetSkills()).Subtype);
        Assert.Equal(heard, string.Join(" ", order));
        Assert.Equal("hero_uid=4100&item_subtype=" + item, Assert.Single(commands.Take()).Params);
        Assert.Equal(0, player.Inventory.Quantity(item));
    }

    [Fact]
    public void AHeroWithoutItsUidYetIsNamedByThePlaceholderAndItsCommandWaits()
    {
        // Made straight from its mold, the hero has no uid. The command then carries the escaped
        // text {uid} and a prerequisite that holds it back.
        var hero = new Hero(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Heroes.HeroMold>("general")!);

        Assert.True(new HeroReleaseTask(hero).Execute());

        var command = Assert.Single(commands.Take());
        Assert.Equal("hero_uid=%7Buid%7D", command.Params);
        Assert.IsType<UniqueIdPrerequisite>(command.Prerequisite);
    }

    /// <summary>
    /// Gold is refused although 5000 are held, since the documents mark only currency1 as premium.
    /// 601 is one second past the return time of 600.
    /// </summary>
    [Theory]
    [InlineData("currency1", 0, true)]
    [InlineData("gold", 0, false)]
    [InlineData("currency1", 601, false)]
    public void AReviveIsPricedWhenItRunsAndRefusedOnceTheHeroIsBack(string currency, long later, bool valid)
    {
        // The task is made before the clock moves, so the refusal at 601 shows that Execute judges
        // the moment it runs.
        var task = new HeroReviveTask(Hero, currency);
        world.Tick(later);

        Assert.Equal(valid, task.Execute());

        if (valid)
        {
            Assert.Equal("/hero/revive?hero_uid=4100", Assert.Single(commands.Take()) is var command ? command.Command + "?" + command.Params : null);
            Assert.Equal(5000 - task.Price, player.CurrencySet.Quantity("currency1"));
            Assert.Equal(0, player.GetHome()!.GetStructureByUid(30)!.GetHeroes().Single().ReturnTime);
        }
        else
        {
            Assert.Empty(commands.Take());
            Assert.Equal(5000, player.CurrencySet.Quantity("currency1"));
        }
    }

    /// <summary>
    /// The end of the cooldown is inclusive: an operation whose cooldown ends exactly now may
    /// already be activated.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    public void AnOperationIsActivatedOnlyOnceItHasCooledDown(long cooling, bool valid)
    {
        var research = player.GetResearch().Single(r => r.Subtype == "drills");
        research.CooldownTime = Now + cooling;

        Assert.Equal(valid, new OperationsBuffTask(research, "drills").Validate());
    }

    [Fact]
    public void AResearchNeverStartedJoinsThePlayerWhenItsTaskIsMade()
    {
        // The snapshot holds only drills. Making the task already adds masonry to the player at
        // level 0, with no call to Execute.
        var task = new UpgradeResearchTask("masonry", false, ActionLocation.Default, false, -1);

        Assert.Same(task.Research, player.GetResearch().Single(r => r.Subtype == "masonry"));
        Assert.Equal(0, task.Research!.GetLevel());
    }
}
