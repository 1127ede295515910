using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// Attaching the tutorial controller to a player who has begun none of 60 generated tutorials of 6 steps of
/// 10 substeps each, half of them first-time: every tutorial is built from its documents, reconciled with the
/// (missing) record and queued when it may run. The floor is the build alone, the same 60 tutorials made from
/// their documents without a controller.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class TutorialAttachBenchmarks
{
    public const int Tutorials = 60;
    public const int Steps = 6;
    public const int Substeps = 10;

    private readonly string clientPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-tutorials-" + Guid.NewGuid().ToString("N") + ".json");
    private string[] subtypes = [];
    private BenchGame? bench;
    private GameSession? session;
    private Player player = null!;

    [GlobalSetup]
    public void Setup()
    {
        subtypes = [.. Enumerable.Range(0, Tutorials).Select(static i => "bench_tutorial_" + i)];
        var server = new StringBuilder("{\"tutorial\": {\"_subtypes\": {");
        var client = new StringBuilder("{\"tutorial\": {\"_subtypes\": {");
        string entries = string.Join(", ", Enumerable.Repeat("{}", Steps + 1));
        string substeps = string.Join(", ", Enumerable.Repeat("{\"subtype\": \"select_hud_button\"}", Substeps));
        string steps = string.Join(", ", Enumerable.Repeat("{\"substeps\": [" + substeps + "]}", Steps));
        for (int i = 0; i < Tutorials; i++)
        {
            string separator = i == 0 ? string.Empty : ", ";
            server.Append(separator).Append('"').Append(subtypes[i]).Append("\": {\"steps\": [").Append(entries).Append("]}");
            client.Append(separator).Append('"').Append(subtypes[i]).Append("\": {\"steps\": [").Append(steps).Append("]}");
        }

        server.Append("}}}");
        client.Append("}}, \"tutorial_playlist\": {\"_subtypes\": {")
            .Append(Playlist("ftue_main", true, subtypes[..(Tutorials / 2)])).Append(", ")
            .Append(Playlist("contextual", false, subtypes[(Tutorials / 2)..])).Append("}}}");

        bench = new BenchGame(server.ToString());
        File.WriteAllText(clientPath, client.ToString());
        MoldManager clientMolds = MoldManagerInit.ClientInit();
        if (!clientMolds.ParseMolds(clientPath))
        {
            throw new InvalidOperationException("The bench tutorial documents did not load");
        }

        bench.Game.SetClientMoldManager(clientMolds);
        session = new GameSession(bench.Game);
        bench.Game.SetGameSession(session);
        player = new Player(new PlayerMold());
        session.SetPlayer(player);
        if (Attach() == 0 || Build() != Tutorials)
        {
            throw new InvalidOperationException("The bench did not build and queue the tutorials");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session?.Dispose();
        bench?.Dispose();
        File.Delete(clientPath);
    }

    /// <summary>The floor: the tutorials built from their documents, nothing reconciled or queued.</summary>
    [Benchmark(Baseline = true)]
    public int Build()
    {
        int built = 0;
        foreach (string subtype in subtypes)
        {
            if (TutorialFactory.CreateClientTutorial(subtype) != null)
            {
                built++;
            }
        }

        return built;
    }

    /// <summary>Build, reconcile and queue, as the player controller's attach does before the game scene is there.</summary>
    [Benchmark]
    public int Attach()
    {
        var controller = new TutorialController();
        controller.Attach(player);
        int queued = controller.GetQueuedTutorials().Count;
        controller.Detach();
        return queued;
    }

    private static string Playlist(string subtype, bool ftue, IEnumerable<string> listed) =>
        "\"" + subtype + "\": {\"ftue\": " + (ftue ? "true" : "false") + ", \"tutorials\": ["
        + string.Join(", ", listed.Select(static name => "{\"subtype\": \"" + name + "\"}")) + "]}";
}
