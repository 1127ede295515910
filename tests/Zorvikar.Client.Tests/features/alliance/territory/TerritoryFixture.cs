using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The headquarters document of the territory tests: six level records, level 0 without territory statistics.</summary>
internal static class TerritoryFixture
{
    public const long Realm = 5;

    public const string Documents = """
        {"stat": {"_subtypes": {"march_gather_modifier": {"name": "~stat_gather"}, "alliance_max_members": {"name": "~stat_members"}}},
         "territory_node": {"_subtypes": {"headquarters": {"name": "~hq", "limit": 1, "levels": [
            {"unit_capacity": 1000},
            {"unit_capacity": 2000, "territory_stats": [{"subtype": "march_gather_modifier", "modifier": 0.05, "value": 10}, {"subtype": "alliance_max_members", "value": 1234.9}]},
            {"unit_capacity": 3000, "territory_stats": [{"subtype": "march_gather_modifier", "modifier": 0.05}, {"subtype": "alliance_max_members", "value": 1300}]},
            {"unit_capacity": 4000, "territory_stats": [{"subtype": "march_gather_modifier", "modifier": 0.08}]},
            {"unit_capacity": 5000},
            {"unit_capacity": 6000}]}}}}
        """;

    /// <summary>A headquarters node read as the alliance's snapshot carries it, over the document's level records.</summary>
    public static TerritoryNode Node(MoldManager molds, int level = 1, int life = 1000, int maxLife = 1000, long demolition = 0)
    {
        JsonNode nodes = JsonNode.Parse($$"""
            [{"subtype": "headquarters", "uid": 9101, "x": 40, "y": 40, "level": {{level}}, "life": {{life}}, "max_life": {{maxLife}}, "demolition_ts": {{demolition}}}]
            """)!;
        return new TerritoryNode(nodes.ParseBaseObjectArray<TerritoryNodeMold>(molds, false)![0]!);
    }

    /// <summary>The realm's record with one season, in seconds from the fixture's server time.</summary>
    public static void SetSeason(long startsIn, long lastsFor)
    {
        var realm = new Realm("realm", "generic");
        realm.GetTerritorySeasons().Add(new ActivePeriod("active_period", "season")
        {
            StartTimeStamp = PlayerWorld.ServerTime + startsIn, EndTimeStamp = PlayerWorld.ServerTime + startsIn + lastsFor,
        });
        SharedPlayerUtils.GetRealmController()!.GetRealmCache(Realm, false).SetRealm(realm);
    }

    /// <summary>The territory window opened on the rig's alliance as its callers open it, once its page is made.</summary>
    public static AllianceTerritoryPanel Open(AllianceWindowRig rig)
    {
        AllianceTerritoryPanel.Show(rig.Alliance);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceTerritoryPanel { ContentsPanel: not null }), "the territory window with its contents");
        rig.Engine.StepFrames(2);
        return (AllianceTerritoryPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>A pushed territory-node event, delivered to its listeners and followed by a frame.</summary>
    public static void Raise(AllianceWindowRig rig, TerritoryNodeEventArgs args)
    {
        rig.World.Events.InvokeTerritoryNodeEvent(args);
        rig.World.Dispatch();
        rig.Engine.Step();
    }
}
