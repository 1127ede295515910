using System.Globalization;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Campaign;

/// <summary>
/// A chapter map of 12 missions in the loaded city of the program against the local server, with a data set whose
/// extra pellan chapter places its missions on the map, each mission after the first linked to the one before and every
/// third also to the one two back; the player has won the first five. <see cref="BuildMap"/> lays the map out anew
/// (the buttons of the last invocation destroyed, 12 buttons and 14 links built, each styled as complete, open or locked)
/// and runs the frame that draws it. Aim: under 5 ms; measured at about 2.5 ms and 440 KB an invocation. Its floor,
/// <see cref="BareButtonsAndLinks"/>, makes the same 26 pieces as bare rows on the map (<see cref="BareRows"/>) and runs the frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ChapterMapBenchmark
{
    public const int Missions = 12;
    private const string Chapter = "bench_chapter";
    private const int Won = 5;

    private BenchLoadedCity city = null!;
    private string dataSet = null!;
    private ExpeditionMissionSelectPanel map = null!;
    private BattleChapter chapter = null!;
    private int visualIndex;
    private BareRows bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataSet = WriteDataSet();
        city = new BenchLoadedCity(server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["battle_chapters"]!.AsArray().Add(PlayerChapter())), dataSet);
        Player player = Player.GetCurrentPlayer()!;
        chapter = player.GetBattleChapter(Chapter)!;
        visualIndex = chapter.GetChapterIndex();
        ZorvikWindow window = WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()!;
        map = (ExpeditionMissionSelectPanel)window.GetContentPanel()!;
        map.Init(chapter, visualIndex, false);
        ActivityManager.Show(window, false);
        city.Settle(() => map.missionSubPanel is { missionButtons.Count: Missions },
            () => $"shown {ActivityUtils.GetActivePanel()?.GetType().Name}, buttons {map.missionSubPanel?.missionButtons.Count}");
        bare = new BareRows(map.missionSubPanel!.Transform);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
        Directory.Delete(dataSet, recursive: true);
    }

    /// <summary>The floor: twelve buttons and fourteen links made bare in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    public void BareButtonsAndLinks()
    {
        bare.Build(Missions + 14, "1");
        city.Engine.Step();
    }

    [Benchmark(Description = "chapter map: 12 missions and their links built, one frame")]
    public void BuildMap()
    {
        map.Init(chapter, visualIndex, false);
        city.Engine.Step();
    }

    private static string Mission(int index) => "bench_mission_" + index.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Requirement(string figure) =>
        new() { ["subtype"] = "player", ["target_subtype"] = "battle_chapter_" + Chapter + "_" + figure, ["quantity"] = 1 };

    // The player's record of the chapter: the first missions won with three stars.
    private static JsonObject PlayerChapter()
    {
        var missions = new JsonArray();
        for (int i = 0; i < Missions; i++)
        {
            bool won = i < Won;
            missions.Add(new JsonObject
            {
                ["subtype"] = Mission(i),
                ["stars"] = won ? 3 : 0,
                ["total_completed"] = won ? 1 : 0,
                ["daily_completed"] = 0,
                ["last_completed_ts"] = 0,
                ["fewest_turns"] = won ? 4 : 0,
            });
        }

        return new JsonObject { ["subtype"] = Chapter, ["missions"] = missions };
    }

    // The bundled data set with the chapter's definitions and, in the client's documents, its map.
    private static string WriteDataSet()
    {
        string folder = BenchLoadedCity.CopyDataSet("zorvikar-bench-chapter-map-");
        JsonObject molds = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "molds.json")))!.AsObject();
        JsonObject client = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "client_molds.json")))!.AsObject();
        JsonObject definitions = molds["battle_chapter_mission"]!["_subtypes"]!.AsObject();
        var order = new JsonArray();
        var nodes = new JsonArray();
        for (int i = 0; i < Missions; i++)
        {
            var requirements = new JsonArray();
            if (i > 0)
            {
                requirements.Add(Requirement((i - 1).ToString(CultureInfo.InvariantCulture) + "_stars"));
            }

            if (i > 1 && i % 3 == 0)
            {
                requirements.Add(Requirement((i - 2).ToString(CultureInfo.InvariantCulture) + "_total_completed"));
            }

            definitions[Mission(i)] = new JsonObject
            {
                ["requirements"] = requirements,
                ["costs"] = JsonNode.Parse("""[{"subtype": "currency", "target_subtype": "currency11", "quantity": 5}]"""),
                ["rewards"] = JsonNode.Parse("""[{"subtype": "mission_reward_1"}]"""),
                ["waves"] = JsonNode.Parse("""[{"carriers": [{"subtype": "enemy_sweeper_drone"}]}]"""),
            };
            order.Add(new JsonObject { ["subtype"] = Mission(i) });
            nodes.Add(new JsonObject { ["battle_chapter_mission_subtype"] = Mission(i), ["x"] = 120 + (240 * i), ["y"] = i % 2 == 0 ? 0 : -120 });
        }

        molds["battle_chapter"]!["_subtypes"]![Chapter] = new JsonObject
        {
            ["name"] = "~battle_chapter_chapter_1",
            ["races_allowed"] = JsonNode.Parse("""[{"subtype": "pellan"}]"""),
            ["missions"] = order,
        };
        client["battle_chapter"]!["_subtypes"]![Chapter] = new JsonObject { ["nodes"] = nodes };
        File.WriteAllText(Path.Combine(folder, "molds.json"), molds.ToJsonString());
        File.WriteAllText(Path.Combine(folder, "client_molds.json"), client.ToJsonString());
        return folder;
    }
}
