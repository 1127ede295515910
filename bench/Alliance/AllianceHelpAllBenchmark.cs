using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, whose player is a member of the leader's
/// alliance, with the help window open on a hundred timer requests of the other members. <see cref="HelpAll"/> is one
/// press of the help-all button: the task's checks, its helps and rewards granted at once and every row set leaving
/// (the server's answer comes after). Before each press the requests are made unanswered again on both sides and the
/// page refilled. Aim: 5 ms. Its floor, <see cref="BareRowsLeave"/>, switches the hundred rows off, with no task, check
/// or reward.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class AllianceHelpAllBenchmark
{
    public const int Requests = 100;

    private static readonly long[] Askers = [1002, 1003, 1004, 1005];

    private LocalGameServer server = null!;
    private BenchLoadedCity city = null!;
    private int presses;

    [GlobalSetup]
    public void Setup()
    {
        city = MemberCity.Load(started: seed => server = seed);
        server.World.Update(server.World.FindAlliance(MemberCity.Alliance)!, json => json["help_requests"] = NewRequests());
        Player.GetCurrentPlayer()!.NetworkAlliance!.GetHelpRequests().Clear();
        HudAllianceHelpButton.OnHelpClicked();
        city.Settle(() => ActivityUtils.GetActivePanel() is AllianceAssistPanel);
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [IterationSetup]
    public void Refill()
    {
        // The last press's answer is in before the requests are given back.
        city.Settle(() => server.Answers.Count(a => a.Call.Path == "/alliance/help_all") == presses);
        server.World.Update(server.World.FindAlliance(MemberCity.Alliance)!, json => json["help_requests"] = NewRequests());
        Client.Data.Model.Alliances.Alliance alliance = Player.GetCurrentPlayer()!.NetworkAlliance!;
        alliance.GetHelpRequests().Clear();
        foreach (JsonNode? request in NewRequests())
        {
            alliance.GetHelpRequests().Add(Parse(request!.AsObject()));
        }

        AllianceAssistPanel panel = (AllianceAssistPanel)ActivityUtils.GetActivePanel()!;
        panel.ShowAssistAllies(false);
        city.Settle(() => Page()?.spawnedAssistObjects.Count(row => !row.IsRemoved) == Requests && Page()!.assistAllCount == Requests);
    }

    // The floor's rows shown again for its next invocation, whatever the refill does with rows it kept.
    [IterationCleanup(Target = nameof(BareRowsLeave))]
    public void ShowRowsAgain()
    {
        foreach (var row in Page()!.spawnedAssistObjects)
        {
            row.SceneObject.SetActive(true);
        }
    }

    /// <summary>The floor: the rows gone from the page, as a press leaves it, and nothing else.</summary>
    [Benchmark(Baseline = true)]
    public void BareRowsLeave()
    {
        foreach (var row in Page()!.spawnedAssistObjects)
        {
            row.SceneObject.SetActive(false);
        }
    }

    [Benchmark]
    public void HelpAll()
    {
        Page()!.OnAssistAllClicked();
        presses++;
    }

    private static AllianceAssistAlliesPanel? Page() =>
        (ActivityUtils.GetActivePanel() as AllianceAssistPanel)?.assistAlliesState?.allianceAssistAlliesPanelInstance;

    private static AllianceHelpRequest Parse(JsonObject json) =>
        new("alliance_help_request", (string?)json["subtype"])
        {
            Id = (long)json["id"]!, Player = (long)json["player"]!, Limit = (int)json["limit"]!, TargetSubtype = (string?)json["target_subtype"],
            Level = (int)json["level"]!, CreatedTime = (long)json["created_ts"]!, PlayerName = (string?)json["_player_name"], PlayerIcon = 1,
        };

    // A hundred structure and research requests of four members, none answered yet.
    private static JsonArray NewRequests()
    {
        var requests = new JsonArray();
        for (int i = 0; i < Requests; i++)
        {
            string subtype = i % 2 == 0 ? "structure" : "research";
            string target = i % 2 == 0 ? "farm" : "agriculture";
            long asker = Askers[i % Askers.Length];
            requests.Add(JsonNode.Parse($$"""
                {"type": "alliance_help_request", "subtype": "{{subtype}}", "id": {{(i + 1).ToString(CultureInfo.InvariantCulture)}}, "player": {{asker}}, "limit": 10,
                 "target_subtype": "{{target}}", "level": 2, "created_ts": 1767222000, "_player_name": "Member {{asker}}", "_player_icon": 1, "helpers": []}
                """));
        }

        return requests;
    }
}
