/*
 * Follows the player's hero through execution, revival and rescue, and the player's troops through
 * losses at the alliance headquarters. Each test first calls Login, which builds a city with a
 * throne and a recovery center and places the hero with a captor, in the recovery center or
 * nowhere. A misc or social report is then parsed, processed and dispatched. Hero events are
 * written as text into one shared list, so a test can assert both what was raised and in which
 * order.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>The misc and social reports of the player's heroes executed, revived and rescued, and of troops lost at the headquarters.</summary>
public sealed class HeroAndTroopNotificationTests : IDisposable
{
    /// <summary>
    /// Owned by 7001, the logged-in player. Its 150 experience lies 50 above the 100 that level l1
    /// requires, which the revival test relies on.
    /// </summary>
    private const string Hero = """{"subtype": "general", "uid": 31, "owner": 7001, "name": "Iriel", "xp": 150}""";

    private readonly AllianceWorld world = new(Documents());
    private readonly ZorvikNotificationParser parser = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Set by Login and not by the constructor, so it stays null until a test has called Login.
    /// </summary>
    private Player player = null!;

    public HeroAndTroopNotificationTests()
    {
        // The listeners are attached before any login, so the exact lists asserted later also
        // require that loading the snapshot raises none of these events.
        world.World.Events.HeroEvent += (_, args) => heard.Add(args.EventType + " " + args.Hero.GetName());
        world.World.Events.HeroStructureEvent += (_, args) => heard.Add(args.eventType + " " + args.hero.GetName() + " in " + args.structure.Subtype);
        world.World.Events.HeroXpChangedEvent += (_, _) => heard.Add("Xp");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnExecutedCaptiveLiesInTheHospitalAndTheLastCaptiveRecordGoes()
    {
        Login(captive: true);

        Misc("hero_executed", ("hero_uid", "31"), ("captor_uid", "9"));

        // When the last captive record goes, the list itself becomes null instead of staying
        // empty.
        Assert.Null(player.NetworkCapturedHeroes);
        Assert.Equal("Iriel", player.GetHomeCity()!.GetHospitalisedHero()?.GetName());
        Assert.Equal(["Executed Iriel", "Died Iriel in recovery_center"], heard);
    }

    [Fact]
    public void AnExecutionOfAHeroTheClientDoesNotHoldIsMadeFromTheReport()
    {
        Login();

        // Login without arguments places no hero, so 77 cannot be found. The uid and name come
        // from the report, and the owner, which the report lacks, becomes the player.
        Misc("hero_executed", ("hero_uid", "77"), ("hero_name", "Oska"), ("hero_xp", "20"));

        var hero = player.GetHomeCity()!.GetHospitalisedHero()!;
        Assert.Equal((77L, "Oska", 7001L), (hero.UniqueIdObject.UniqueId, hero.GetName(), hero.OwnerUniqueId));
        Assert.Contains("Unable to find hero, creating a hero from notification", world.World.Log.Warnings);
    }

    /// <summary>
    /// 150 - 40 = 110 stays above the 100 required for the level. 150 - 90 = 60 would fall below
    /// it, so the loss stops at 100.
    /// </summary>
    [Theory]
    [InlineData("40", 110L)]
    [InlineData("90", 100L)]
    public void ARevivedHeroReturnsToTheThroneAndLosesExperienceButNotItsLevel(string lost, long xp)
    {
        Login(hospitalHero: true);

        Misc("hero_revived", ("hero_uid", "31"), ("xp_lost", lost));

        var hero = player.GetHomeCity()!.GetPrimaryHeroStructure()!.GetHero()!;
        Assert.Equal(xp, hero.Xp);
        Assert.Equal(["Revived Iriel", "Stationed Iriel in throne", "Xp"], heard);
    }

    /// <summary>
    /// The same captive and the same report are used twice; only the addressee differs, and for
    /// 8002 the captive record and the throne must stay as they were.
    /// </summary>
    [Theory]
    [InlineData("7001", true)]
    [InlineData("8002", false)]
    public void AnAllysRescueBringsTheCaptiveHomeOnlyWhenItIsAddressedToThePlayer(string addressee, bool rescued)
    {
        Login(captive: true);

        var notification = (SocialNotification)parser.Create(Raw("social", ("source", "ally_rescue"), ("player_uid", addressee), ("hero_uid", "31")));
        SocialNotificationProcessor.HandleSocial(player, notification);
        world.Dispatch();

        Assert.Equal(rescued, player.GetHomeCity()!.GetPrimaryHeroStructure()!.GetHero()?.GetName() == "Iriel");
        Assert.Equal(rescued, player.NetworkCapturedHeroes == null);
        Assert.Equal(rescued ? ["Rescued Iriel", "Stationed Iriel in throne"] : [], heard);
    }

    [Fact]
    public void TroopsLostAtTheHeadquartersLeaveThePlayersGroupThere()
    {
        Login();

        // The player's group starts with 20 riders: 20 - 15 dead = 5. The 2 saved riders are not
        // put back, and the other member's 30 are untouched.
        Misc("territory_node_units_dead", ("dead_unit_rider", "15"), ("saved_unit_rider", "2"));

        var headquarters = SharedAllianceUtils.GetHQNode(player.NetworkAlliance)!;
        Assert.Equal(5, headquarters.GetUnitGroup(7001)!.GetUnitCount());
        Assert.Equal(30, headquarters.GetUnitGroup(8002)!.GetUnitCount());
    }

    /// <summary>
    /// Adds the structures, hero levels, unit and headquarters to the shared alliance documents.
    /// The hero's xp_required values set the floor that the revival test checks.
    /// </summary>
    private static string Documents()
    {
        var documents = JsonNode.Parse(AllianceWorld.Documents)!.AsObject();
        documents["structure"] = JsonNode.Parse("""
            {"_subtypes": {"throne": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}]},
                           "recovery_center": {"levels": [{"subtype": "r0"}, {"subtype": "r1"}]}}}
            """);
        documents["hero"] = JsonNode.Parse("""{"_subtypes": {"general": {"levels": [{"subtype": "l0", "xp_required": 0}, {"subtype": "l1", "xp_required": 100}]}}}""");
        documents["unit"] = JsonNode.Parse("""{"_subtypes": {"rider": {"power": 2}}}""");
        documents["territory_node"]!["_subtypes"]!["headquarters"] = JsonNode.Parse("""{"name": "Headquarters", "limit": 1}""");
        return documents.ToJsonString();
    }

    /// <summary>
    /// Logs in with the hero in one of the places the tests need. With captive it sits in the
    /// record of captor 9, with hospitalHero in the recovery center, and with neither the client
    /// holds no hero. The headquarters gets one unit group for each of two owners, so a loss can be
    /// shown to hit the right one.
    /// </summary>
    private void Login(bool captive = false, bool hospitalHero = false)
    {
        var alliance = AllianceWorld.AllianceRecord();
        alliance["nodes"]!.AsArray().Add(JsonNode.Parse("""
            {"subtype": "headquarters", "uid": 42, "x": 20, "y": 20, "level": 1, "unit_groups": [
              {"owner": 8002, "units": [{"subtype": "rider", "quantity": 30}]},
              {"owner": 7001, "units": [{"subtype": "rider", "quantity": 20}]}]}
            """));
        player = world.World.Login(PlayerWorld.SnapshotWith(
            ("_alliance", alliance),
            ("marches", new JsonArray()),
            ("_heroes", captive ? JsonNode.Parse($$"""[{"subtype": "captured_heroes", "x": 300, "y": 300, "player": 9, "heroes": [{{Hero}}]}]""") : null),
            ("cities", JsonNode.Parse($$"""
                [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 10, "height": 10, "structures": [
                  {"subtype": "throne", "uid": 2, "level": 1, "x": 3, "y": 0},
                  {"subtype": "recovery_center", "uid": 3, "level": 1, "x": 0, "y": 3{{(hospitalHero ? ", \"heroes\": [" + Hero + "]" : "")}}}]}]
                """))));
    }

    /// <summary>
    /// Counterpart for misc reports: the cast holds because the type is "misc", and the dispatch
    /// fills the event list before the caller asserts.
    /// </summary>
    private void Misc(string source, params (string Key, string Value)[] pairs)
    {
        new MiscNotificationProcessor().HandleMisc(player, (MiscNotification)parser.Create(Raw("misc", [("source", source), .. pairs])));
        world.Dispatch();
    }
}
