/*
 * Checks how the alliance control list and times of a securable location are copied from a source
 * record to the target the map holds. MergeAllianceControl brings in alliances and points,
 * PopulateAllianceControl looks up missing names, and CopySecurableState copies the times and
 * merges as well. Names are sought in the realm's cached grids first, then in the alliance cache
 * and the marches. Tests therefore place a member's city in a grid, or leave it out, before
 * calling.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The world map's copy of a securable location kept in step with the record of a freshly loaded grid.</summary>
public sealed class SharedWonderUtilsTests : IDisposable
{
    private const long RealmUid = 3021;

    /// <summary>
    /// The valid tile 120, 80 lies in grid 2, 1 at the default grid size of 50, which is why the
    /// tests fill that grid.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"location": {"_subtypes": {"capital": {"valid_tiles": [{"type": "tile", "subtype": "tile", "x": 120, "y": 80}]}}}}
        """);

    public SharedWonderUtilsTests()
    {
        world.Login();
    }

    public void Dispose()
    {
        // The capital test puts its config into static values, which would otherwise carry over
        // into later tests.
        SharedRealmDefines.Init(null);
        world.Dispose();
    }

    private RealmCache Cache => world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;

    [Fact]
    public void ASourceOfKnownAlliancesOnlyUpdatesThePoints()
    {
        var target = Location(Control(501, 10, "Alpha"), Control(502, 20, "Bravo"));

        // The source entries carry no names, so the names left in the target show that its own
        // entries were updated and not replaced.
        SharedWonderUtils.MergeAllianceControl(RealmUid, Location(Control(501, 15), Control(502, 25)), target);

        Assert.Equal([(501L, 15, "Alpha"), (502L, 25, "Bravo")], Controls(target));
    }

    [Fact]
    public void ANewAllianceFoundInTheGridReplacesWhatTheTargetHeld()
    {
        PutMemberInGrid(8001, 502, "Bravo", "BRV", 4);
        var target = Location(Control(501, 10, "Alpha"));

        SharedWonderUtils.MergeAllianceControl(RealmUid, Location(Control(501, 15), Control(502, 30)), target);

        // Alliance 501 is gone although the source lists it: once the new alliance is found in a
        // grid, the target's list is started afresh. Points come from the source; name, tag and
        // icon come from the member's city.
        var only = Assert.Single(target.GetAllianceControlList());
        Assert.Equal((502L, 30, "Bravo", "BRV", 4), (only.Alliance, only.Points, only.NetworkAllianceName, only.NetworkAllianceTag, only.NetworkAllianceIcon));
    }

    [Fact]
    public void ANewAllianceKnownNowhereIsAddedBareAndNamedOnceItAppearsInAGrid()
    {
        var source = Location(Control(502, 30));
        source.LockTime = 5;
        source.LastActivateTime = 6;
        source.ExpireTime = 7;
        var target = Location(Control(501, 10, "Alpha"));

        // No grid holds a member of 502 yet, so its entry is appended without a name. Here 501
        // survives with its old 10 points, unlike when the new alliance is found in a grid.
        SharedWonderUtils.CopySecurableState(source, target, RealmUid);
        Assert.Equal([(501L, 10, "Alpha"), (502L, 30, null)], Controls(target));
        Assert.Equal((5L, 6L, 7L), (target.LockTime, target.LastActivateTime, target.ExpireTime));

        PutMemberInGrid(8001, 502, "Bravo", "BRV", 4);
        // The list is filled in later, once a city of that alliance has been loaded, without
        // touching the points.
        SharedWonderUtils.PopulateAllianceControl(target, RealmUid);

        Assert.Equal([(501L, 10, "Alpha"), (502L, 30, "Bravo")], Controls(target));
    }

    [Fact]
    public void ANameOnceLearntIsNeverReplacedAndTheCacheAndMarchesAreAskedAfterTheGrid()
    {
        var cached = new Alliance(world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>("""{"subtype": "alliance", "uid": 503, "name": "Cached", "tag": "CCH"}"""));
        world.Session.GetAllianceSystemCache().AddAlliance(cached);
        // Each entry tests one step: 502 already has a name and keeps it despite the grid, 503 is
        // known only to the alliance cache, and 88120034 is set up in neither, so its name must
        // come from the marches loaded at login.
        var target = Location(Control(502, 1, "Old Name"), Control(503, 2), Control(88120034, 3));
        PutMemberInGrid(8001, 502, "Bravo", "BRV", 4);

        SharedWonderUtils.PopulateAllianceControl(target, RealmUid);

        Assert.Equal([(502L, 1, "Old Name"), (503L, 2, "Cached"), (88120034L, 3, "Iron Wolves")], Controls(target));
    }

    [Fact]
    public void MissingLocationsLeaveEverythingAloneAndTheSecurableCopySaysSo()
    {
        var target = Location(Control(501, 10));

        SharedWonderUtils.MergeAllianceControl(RealmUid, null, target);
        SharedWonderUtils.CopyLocationState(null, target);
        // A missing source changes nothing in the target, and this call also logs an error instead
        // of throwing.
        SharedWonderUtils.CopySecurableState(null, target, RealmUid);

        Assert.Equal([(501L, 10, null)], Controls(target));
        Assert.Contains("Invalid securable state", world.Log.Errors);
    }

    [Fact]
    public void TheCapitalIsTheLocationOnTheFirstValidTileOfTheConfiguredLandmark()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"mothership_subtype": "capital"}}"""));
        SharedRealmDefines.Init(config);
        // The capital's tile is already configured, but no grid is cached yet, so the answer is
        // null.
        Assert.Null(SharedWonderUtils.GetCapitalLandmarkFromCache(RealmUid));

        var capital = Location();
        var grid = new RealmGridData(2, 1);
        grid.SetLocation(capital);
        Cache.SetGridData(grid);

        Assert.Equal((120, 80), (SharedWonderUtils.GetCapitalTile()!.x, SharedWonderUtils.GetCapitalTile()!.y));
        // The very object stored in the grid is returned, so changes made through it reach the
        // cached map.
        Assert.Same(capital, SharedWonderUtils.GetCapitalLandmarkFromCache(RealmUid));
    }

    private static List<(long Alliance, int Points, string? Name)> Controls(Location location) =>
        [.. location.GetAllianceControlList().Select(control => (control.Alliance, control.Points, control.NetworkAllianceName))];

    /// <summary>
    /// Without a name the property is left out of the JSON altogether, so the entry reads back with
    /// a null name, as if the server had sent none.
    /// </summary>
    private static string Control(long alliance, int points, string? name = null) =>
        $$"""{"type": "alliance_control", "subtype": "alliance_control", "alliance": {{alliance}}, "points": {{points}}{{(name == null ? "" : $", \"_alliance_name\": \"{name}\"")}}}""";

    /// <summary>
    /// Each location sits on tile 120, 80, the capital's valid tile, whatever controls it is given.
    /// </summary>
    private Location Location(params string[] controls) =>
        (Location)world.Read<LocationMold>($$"""{"type": "location", "subtype": "capital", "x": 120, "y": 80, "alliance_control": [{{string.Join(", ", controls)}}]}""")!;

    private void PutMemberInGrid(long uid, long allianceUid, string name, string tag, int icon)
    {
        // The snapshot names the alliance twice: "alliance" holds the uid alone, and "_alliance"
        // carries the name, tag and icon that the lookup needs.
        var member = world.Parse(PlayerWorld.SnapshotWith(
            ("uid", uid),
            ("alliance", allianceUid),
            ("_alliance", JsonNode.Parse($$"""{"subtype": "alliance", "uid": {{allianceUid}}, "name": "{{name}}", "tag": "{{tag}}", "icon": {{icon}}}"""))))!;
        // An existing grid is reused so that a second member does not wipe out the first. Tile
        // 110, 70 falls in grid 2, 1 as well (110 / 50 = 2, 70 / 50 = 1).
        var grid = Cache.GetGridData(2, 1) ?? new RealmGridData(2, 1);
        grid.SetRealmCity(110, 70, new RealmCity(member.GetHome()!, member));
        Cache.SetGridData(grid);
    }
}
