/*
 * Times building a research tree's UI against a bare engine frame, on data the class generates
 * itself. Load writes two JSON documents, one of categories and topics and one of tree layouts,
 * and a session must be running on them before a container is built. Load's shape check and the
 * timed method share Build, so the tree that was checked is the tree that is timed. Cleanup ends
 * the session before the game and the engine under it.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Structures;

/// <summary>
/// A research category of five tiers, each tree a column of one topic, a column of two and a column of two joined by
/// their links, for a player who has researched none of them. <see cref="BuildTheTree"/> builds the category's tree
/// container (tier buttons, separators, columns, nodes and link columns) and runs the frame that lays it out, then
/// destroys it; its floor is <see cref="OneFrame"/>, a frame with nothing built.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ResearchTreeBenchmark
{
    private const int Tiers = 5;

    private readonly string clientPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-research-" + Guid.NewGuid().ToString("N") + ".json");
    private BenchGame bench = null!;
    private GameSession session = null!;
    private TestEngine engine = null!;

    [GlobalSetup]
    public void Load()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var server = new StringBuilder("{\"research_category\": {\"_subtypes\": {");
        var research = new StringBuilder("\"research\": {\"_subtypes\": {");
        var client = new StringBuilder("{\"research_tree\": {\"_subtypes\": {");
        for (int tier = 1; tier <= Tiers; tier++)
        {
            string separator = tier == 1 ? string.Empty : ", ";
            string category = "category_battle_" + tier;
            server.Append(separator).Append('"').Append(category).Append("\": {\"name\": \"Battle ").Append(tier).Append("\"}");
            // The tier is part of the id, as in topic_3_0 to topic_3_4 for tier 3, because all
            // tiers' topics are keys of one JSON object.
            string[] topics = [.. Enumerable.Range(0, 5).Select(i => "topic_" + tier + "_" + i)];
            research.Append(separator).Append(string.Join(", ", topics.Select(topic =>
                "\"" + topic + "\": {\"name\": \"" + topic + "\", \"category\": {\"subtype\": \"" + category + "\"}, \"levels\": [{}, {\"upgrade_cost\": 60}, {\"upgrade_cost\": 120}]}")));
            // Topic 0 stands at x 0 in row 1, between rows 0 and 2, which topics 1 to 4 fill at x
            // 1 and 2. The split link starts from row 1 and the single links run along rows 0 and
            // 2, so three links give two link columns.
            client.Append(separator).Append("\"research_tree_battle_").Append(tier).Append("\": {\"nodes\": [")
                .Append(Node(topics[0], 0, 1)).Append(", ").Append(Node(topics[1], 1, 0)).Append(", ").Append(Node(topics[2], 1, 2)).Append(", ")
                .Append(Node(topics[3], 2, 0)).Append(", ").Append(Node(topics[4], 2, 2))
                .Append("], \"links\": [{\"link_type\": \"split\", \"row\": 1}, {\"link_type\": \"single\", \"row\": 0}, {\"link_type\": \"single\", \"row\": 2}]}");
        }

        // The first two braces close the categories; the last three close the research subtypes,
        // the research object and the root that the server text opened.
        bench = new BenchGame(server.Append("}}, ").Append(research).Append("}}}").ToString());
        File.WriteAllText(clientPath, client.Append("}}}").ToString());
        session = bench.StartSession(clientPath, "research trees", new Player(new PlayerMold()));
        ResearchTreeExpandedContainer check = Build();
        // Five tiers must give 15 columns and 10 link columns; without this check, documents that
        // parse but yield a smaller tree would be timed unnoticed.
        if (check.ColumnComponents.Count != 3 * Tiers || check.LinkColumns.Count != 2 * Tiers)
        {
            throw new InvalidOperationException("The bench tree is not of five tiers of three columns and two link columns.");
        }

        EngineObject.Destroy(check.SceneObject);
        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.Dispose();
        bench.Dispose();
        engine.Dispose();
        File.Delete(clientPath);
    }

    [Benchmark(Baseline = true)]
    public void OneFrame() => engine.Step();

    /// <summary>
    /// One call runs two frames, the layout frame inside Build and another after Destroy, so the
    /// figure includes the teardown.
    /// </summary>
    [Benchmark]
    public void BuildTheTree()
    {
        ResearchTreeExpandedContainer tree = Build();
        EngineObject.Destroy(tree.SceneObject);
        engine.Step();
    }

    /// <summary>
    /// Init asks for the Army category while the generated ids say battle; Load's count shows that
    /// the two meet. The caller must destroy the returned container.
    /// </summary>
    private ResearchTreeExpandedContainer Build()
    {
        ResearchTreeExpandedContainer tree = ResearchTreeExpandedContainer.Blueprint.Instantiate();
        tree.SceneObject.SetActive(true);
        tree.Init(null, null, ResearchCategoryType.Army);
        engine.Step();
        return tree;
    }

    private static string Node(string topic, int x, int y) => "{\"research_subtype\": \"" + topic + "\", \"x\": " + x + ", \"y\": " + y + "}";
}
