/*
 * Checks the rules for raising hero skills and the local changes that follow an execution, a
 * revival or the death of a prisoner. Login builds a home city with a headquarters, a throne, a
 * hospital and a prison, and puts the player's hero on the throne, in the hospital or nowhere. The
 * SharedHeroUtils calls change that city directly, while their events wait until world.Dispatch
 * runs. The constructor's handlers write both kinds of event into one list, so a test can check
 * their order across the two.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Raising hero skills, and the client's mirror of an execution and a revival.</summary>
public sealed class SharedHeroActionsTests : IDisposable
{
    /// <summary>
    /// The skills differ in what stops them: one has a single level, strike ends at level 2, wall
    /// needs headquarters 5, guard needs headquarters 3, and fury belongs to the second category.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
           "throne": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}]},
           "recovery_center": {"levels": [{"subtype": "r0"}, {"subtype": "r1"}]},
           "prison": {"levels": [{"subtype": "p0"}, {"subtype": "p1"}]},
           "headquarters": {"levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"}]}}},
         "hero": {"_subtypes": {"general": {"levels": [{"subtype": "l0", "xp_required": 0}, {"subtype": "l1", "xp_required": 100, "skill_points": 3}]}}},
         "hero_skill_category": {"_subtypes": {"category1": {"name": "General"}, "category2": {"name": "Vanquish"}}},
         "hero_skill": {"_subtypes": {
           "one": {"category": {"subtype": "category1"}, "levels": [{"subtype": "o0"}]},
           "strike": {"category": {"subtype": "category1"}, "levels": [{"subtype": "s0"}, {"subtype": "s1"}, {"subtype": "s2"}]},
           "wall": {"category": {"subtype": "category1"}, "levels": [{"subtype": "w0"}, {"subtype": "w1", "requirements": [{"subtype": "structure", "target_subtype": "headquarters", "quantity": 1, "level": 5}]}]},
           "guard": {"category": {"subtype": "category1"}, "levels": [{"subtype": "g0"}, {"subtype": "g1", "requirements": [{"subtype": "structure", "target_subtype": "headquarters", "quantity": 1, "level": 3}]}]},
           "fury": {"category": {"subtype": "category2"}, "levels": [{"subtype": "f0"}, {"subtype": "f1"}]}}}}
        """;

    /// <summary>
    /// 150 xp reach level 1, which grants 3 skill points. Strike at level 2 has used two of them,
    /// so one is left, and strike is also at the top of its ladder.
    /// </summary>
    private const string Hero = """{"subtype": "general", "uid": 31, "owner": 7001, "name": "Iriel", "xp": 150, "skills": [{"subtype": "strike", "level": 2}]}""";

    /// <summary>
    /// The owner is 9 and not the player's 7001, which makes this hero a prisoner and not one of
    /// the player's own.
    /// </summary>
    private const string Enemy = """{"subtype": "general", "uid": 55, "owner": 9, "name": "Vask"}""";

    private readonly PlayerWorld world = new(Documents);
    private readonly List<string> heard = [];

    public SharedHeroActionsTests()
    {
        // The prison's subtype has to be set before a test logs in and looks for prisoners.
        world.Structures.Prison = "prison";
        world.Events.HeroEvent += (_, args) => heard.Add(args.EventType + " " + args.Hero.GetName());
        world.Events.HeroStructureEvent += (_, args) => heard.Add(args.eventType + " " + args.hero.GetName() + " in " + args.structure.Subtype);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With one point left, guard can rise once but not by 2. Fury fails although that point is
    /// free, because points count only for their own category. The headquarters is at level 3,
    /// which satisfies guard but not wall, and a skill without a document is an error.
    /// </summary>
    [Theory]
    [InlineData("one", null, HeroSkillValidationResult.Error)]
    [InlineData("ghost", null, HeroSkillValidationResult.Error)]
    [InlineData("strike", null, HeroSkillValidationResult.UpgradeLevelReached)]
    [InlineData("wall", null, HeroSkillValidationResult.RequirementsNotMet)]
    [InlineData("guard", null, HeroSkillValidationResult.Success)]
    [InlineData("guard", 2, HeroSkillValidationResult.NotEnoughSkillPoints)]
    [InlineData("fury", null, HeroSkillValidationResult.NotEnoughSkillPoints)]
    public void ASkillIsRaisedWithinItsLadderItsRequirementsAndThePointsOfItsCategory(string skill, int? quantity, HeroSkillValidationResult result)
    {
        Login(throneHero: true);

        Assert.Equal(result, SharedHeroUtils.ValidateUpgrade(skill, quantity));
    }

    [Fact]
    public void AnExecutedHeroLiesInAHospitalAndTheHubHearsIt()
    {
        var player = Login(throneHero: true);
        var hero = player.GetHero()!;

        Assert.True(SharedHeroUtils.Execute(hero));
        // Execute only queues its events; without this the list would still be empty.
        world.Dispatch();

        // The same hero object is moved, not a copy, so references held elsewhere stay valid.
        Assert.Same(hero, player.GetHomeCity()!.GetHospitalisedHero());
        Assert.Equal(["Executed Iriel", "Died Iriel in recovery_center"], heard);
    }

    [Fact]
    public void ARevivedHeroReturnsAtOnceToTheThrone()
    {
        var player = Login(hospitalHero: true);
        var home = player.GetHomeCity()!;

        Assert.True(SharedHeroUtils.Revive());
        world.Dispatch();

        var hero = home.GetPrimaryHeroStructure()!.GetHero();
        // A return time of 0 means the hero is back at once, with no travel left.
        Assert.Equal(("Iriel", 0L), (hero?.GetName(), hero!.ReturnTime));
        Assert.Null(home.GetHospitalisedHero());
        Assert.Equal(["Revived Iriel", "Stationed Iriel in throne"], heard);

        // The first call emptied the hospital, so a second finds no one, answers false and logs a
        // warning.
        Assert.False(SharedHeroUtils.Revive());
        Assert.Contains("Unable to find hospital that contains a hero to revive.", world.Log.Warnings);
    }

    /// <summary>
    /// The prisoner is removed by the first call, so repeating it for the same hero answers false
    /// and changes nothing further.
    /// </summary>
    [Fact]
    public void AnExecutedEnemyLeavesThePrisonOnce()
    {
        var player = Login();
        var prisoner = player.GetHomeCity()!.GetStructures().Single(structure => structure.Subtype == "prison").GetHero()!;

        Assert.True(SharedHeroUtils.EnemyExecuted(prisoner));
        Assert.False(SharedHeroUtils.EnemyExecuted(prisoner));
    }

    [Fact]
    public void WithoutAHomeCityNothingIsMirrored()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray())));

        Assert.False(SharedHeroUtils.Revive());
        // A missing home city is logged as an error, whereas an empty hospital is only a warning.
        Assert.Contains("Revive was unable to find home city", world.Log.Errors);
    }

    /// <summary>
    /// The hero's text is spliced in as an extra property, so each fragment starts with a comma.
    /// Marches are emptied so that no march from the default snapshot can take part, and the
    /// prisoner is present in every case.
    /// </summary>
    private Player Login(bool throneHero = false, bool hospitalHero = false) => world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse($$"""
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 10, "height": 10, "structures": [
          {"subtype": "headquarters", "uid": 1, "level": 3, "x": 0, "y": 0},
          {"subtype": "throne", "uid": 2, "level": 1, "x": 3, "y": 0{{(throneHero ? ", \"heroes\": [" + Hero + "]" : "")}}},
          {"subtype": "recovery_center", "uid": 3, "level": 1, "x": 0, "y": 3{{(hospitalHero ? ", \"heroes\": [" + Hero + "]" : "")}}},
          {"subtype": "prison", "uid": 4, "level": 1, "x": 3, "y": 3, "heroes": [{{Enemy}}]}]}]
        """)), ("marches", new JsonArray())));
}
