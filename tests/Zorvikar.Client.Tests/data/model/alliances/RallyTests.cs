/*
 * Follows a Rally through its two phases. While it gathers, it answers from the owner's alliance
 * hall and city; once Start has been given a march, it answers from that march instead. The
 * constructor logs in a player whose hall holds a rally with 250 of 255 places taken, and the hall
 * and the marches differ in target, carrier and size, so each answer shows where it came from.
 * RallyMarch and JoinMarch build the marches, and rally events reach the shared list after a
 * dispatch.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

/// <summary>A rally as it gathers in its owner's structure and once it is on the march.</summary>
public sealed class RallyTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new("""{"unit": {"_subtypes": {"rider": {}}}, "trial": {"_subtypes": {"gather_trial": {}}}}""");
    private readonly Player player;
    private readonly Structure hall;
    private readonly List<RallyEventArgs> events = [];

    public RallyTests()
    {
        // The hall sends carrier 2 towards 7, 9 with 200 and 50 riders, and starts in 300 seconds.
        // RallyMarch uses carrier 1 and another target, so the two sources cannot be confused.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("marches", JsonNode.Parse("[]")),
            ("march_carriers", JsonNode.Parse("""[{"subtype": "ember_sprite", "id": 1}, {"subtype": "ember_sprite", "id": 2}]""")),
            ("cities", JsonNode.Parse($$"""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 120, "structures": [
                  {"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0, "rally_start_ts": {{Now + 300}}, "rally_capacity": 255,
                   "rally_target_x": 7, "rally_target_y": 9, "rally_target_type": "location",
                   "rally_assigned_carriers": [{"subtype": "assigned_carrier", "id": 2}],
                   "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "rider", "quantity": 200}]},
                                   {"subtype": "unit_group", "owner": 8001, "units": [{"subtype": "rider", "quantity": 50}]}]}]}]
                """))));
        hall = player.GetHome()!.GetStructureByUid(3)!;
        world.Events.RallyEvent += (_, args) => events.Add(args);
    }

    public void Dispose()
    {
        // The march settings are static and one test loads its own, so they are set back to an
        // empty configuration before the next test can see them.
        SharedMarchDefines.Init(new ServerConfig());
        world.Dispose();
    }

    /// <summary>
    /// The start is the city's cell, 100, 120, and not the hall's own place at 0, 0 within the
    /// city. The unit count adds both groups, 200 + 50, and the carrier is found in the player's
    /// own list by the assigned id 2.
    /// </summary>
    [Fact]
    public void AGatheringRallyAnswersFromItsStructureAndACityCell()
    {
        var rally = new Rally("Tavik", 3, 3021, hall, null);

        Assert.Equal((100, 120, 7, 9), (rally.GetStartPositionX(), rally.GetStartPositionY(), rally.GetTargetDestinationX(), rally.GetTargetDestinationY()));
        Assert.Equal(new RealmVectorStruct(7, 9), rally.GetTargetDestination());
        Assert.True(rally.IsStaging());
        Assert.Equal((RallyState.Briefing, "location", DeployableType.Rally), (rally.GetState(), rally.GetTargetType(), rally.GetDeployableType()));
        Assert.Equal((7001L, 250L, 2, 300L), (rally.GetOwnerUid(), rally.GetUnitCount(), rally.GetContributorsCount(), rally.GetTimeRemaining()));
        Assert.True(rally.CanStart());
        Assert.True(rally.IsInProgress());
        Assert.Equal(2, rally.GetFirstAssignedCarrier()!.Id);
        Assert.Same(player.GetCarrier(2), rally.GetFirstCarrier());
    }

    /// <summary>
    /// On the march the capacity is the number of units that left, 30, so nothing remains and the
    /// rally is full, although the hall had room for 255. The target type still reads location,
    /// even though the march names a lair.
    /// </summary>
    [Fact]
    public void AStartedRallyAnswersFromItsMarch()
    {
        var rally = new Rally("Tavik", 3, 3021, hall, null);
        var march = RallyMarch();

        rally.Start(march);
        world.Dispatch();

        Assert.False(rally.IsStaging());
        Assert.Null(rally.GetSituationRoom());
        Assert.Equal((100, 120, 40, 41), (rally.GetStartPositionX(), rally.GetStartPositionY(), rally.GetTargetDestinationX(), rally.GetTargetDestinationY()));
        Assert.Equal((30L, 30L, 0L), (rally.GetRallyCapacity(), rally.GetUnitCount(), rally.GetRemainingRallyCapacity()));
        Assert.True(rally.IsFull());
        Assert.Equal(1, rally.GetFirstAssignedCarrier()!.Id);
        Assert.Same(player.GetCarrier(1), rally.GetFirstCarrier());
        Assert.Equal("location", rally.GetTargetType());
        var started = Assert.Single(events);
        Assert.Equal((RallyEventType.Started, rally), (started.eventType, started.rally));
    }

    /// <summary>
    /// Each refused start logs an error and changes nothing: without a march the rally goes on
    /// gathering, and a second march does not replace the first.
    /// </summary>
    [Fact]
    public void StartingWithoutAMarchOrTwiceLeavesTheRallyAsItWas()
    {
        var rally = new Rally("Tavik", 3, 3021, hall, null);
        rally.Start(null);
        Assert.Equal(RallyState.Briefing, rally.GetState());

        var march = RallyMarch();
        rally.Start(march);
        rally.Start(RallyMarch());

        Assert.Same(march, rally.GetMarch());
        Assert.Equal(["Cannot start rally without a march", "Unable to start rally as it's already deployed"], world.Log.Errors);
    }

    /// <summary>
    /// The setting is a percentage: 10 of a capacity of 255 is 25.5, which is cut to 25.
    /// </summary>
    [Fact]
    public void TheMinimumContributionIsTheServersShareOfTheCapacityRoundedDown()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"minimum_rally_contrib": 10}}"""));
        SharedMarchDefines.Init(config);

        Assert.Equal(25, new Rally("Tavik", 3, 3021, hall, null).GetMinimumContribution());
    }

    /// <summary>
    /// The hall leaves 255 - 250 = 5 places. Four joining riders bring that to 1, and 90 more would
    /// make it -89, which is reported as 0.
    /// </summary>
    [Fact]
    public void TheRemainingCapacityIsNeverBelowZero()
    {
        var rally = new Rally("Tavik", 3, 3021, hall, null);
        rally.AddJoinMarch(JoinMarch(4));
        Assert.Equal(1, rally.GetRemainingRallyCapacity());

        rally.AddJoinMarch(JoinMarch(90));
        Assert.Equal((0L, true), (rally.GetRemainingRallyCapacity(), rally.IsFull()));
    }

    [Fact]
    public void ARallyWhoseStartTimeHasPassedCannotStart()
    {
        // Five seconds in the past, yet the time remaining is 0 and not -5.
        hall.RallyStartTime = Now - 5;
        var rally = new Rally("Tavik", 3, 3021, hall, null);

        Assert.Equal((0L, false, false), (rally.GetTimeRemaining(), rally.CanStart(), rally.IsInProgress()));
    }

    /// <summary>
    /// Owned by the player, from whose carriers the rally is expected to resolve the assigned id 1.
    /// </summary>
    private March RallyMarch()
    {
        var march = new March(world.Read<MarchMold>("""
            {"subtype": "march", "id": 9, "intent": 15, "stage": 1, "start_x": 100, "start_y": 120, "destination_x": 40, "destination_y": 41, "destination_subtype": "lair",
             "carriers": [{"subtype": "assigned_carrier", "id": 1}],
             "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "rider", "quantity": 30}]}]}
            """)) { Owner = player };
        return march;
    }

    /// <summary>
    /// Heads for 100, 120, the city where the rally gathers, with riders that belong to a third
    /// owner, 8002.
    /// </summary>
    private March JoinMarch(long riders)
    {
        var march = March.Create(player, 0, 0, 100, 120, MarchIntent.JoinRally);
        march.AddUnits([Unit.Create("rider", 8002, riders)!]);
        return march;
    }
}
