/*
 * Times rebuilding a hero skill tree panel against stepping the same open panel unchanged. Load
 * starts the engine, generates matching server-side and client-side JSON for one category, opens a
 * session over both and instantiates the panel, which all later iterations share. Build is the one
 * path that fills the panel, used by Load for a first checked tree and by TreeBuilds for the
 * measured ones. Cleanup takes everything down in the reverse order and deletes the temporary
 * client file.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Carriers;

/// <summary>
/// The core skill tree of 60 nodes: the category's own block of six, then 18 columns of three with a link column
/// between each two. <see cref="TreeBuilds"/> builds the open tree window's tree 50 times, a frame after each (so that
/// each tree the next one replaces is gone), against <see cref="TreeIdleFrames"/>, 50 frames of the open window.
/// Aim: a build within 5 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class HeroSkillTreeBenchmark
{
    public const int Nodes = 60;

    private const int Builds = 50;
    /// <summary>
    /// Must divide Nodes minus the block's length without remainder: 54 / 3 gives 18 full columns,
    /// while a partly filled last column would be left out of the link count.
    /// </summary>
    private const int Rows = 3;
    /// <summary>
    /// Load's category JSON spells this subtype out as a literal, so the two have to change
    /// together.
    /// </summary>
    private const string Category = "category1";

    private static readonly string[] Block =
        ["infantry_production_1", "food_production_1", "vehicle_production_1", "construction_1", "research_1", "wood_production_1"];

    /// <summary>
    /// The GUID gives each instance its own file, so runs side by side cannot overwrite or delete
    /// each other's.
    /// </summary>
    private readonly string clientPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-skills-" + Guid.NewGuid().ToString("N") + ".json");
    private BenchGame bench = null!;
    private GameSession session = null!;
    private TestEngine engine = null!;
    private HeroSkillsTreePanel tree = null!;

    [GlobalSetup]
    public void Load()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        // Six block names followed by skill_0 to skill_53.
        string[] skills = [.. Block.Concat(Enumerable.Range(0, Nodes - Block.Length).Select(i => "skill_" + i))];
        var skillDocuments = new JsonObject();
        foreach (string skill in skills)
        {
            skillDocuments[skill] = new JsonObject
            {
                ["name"] = skill, ["category"] = new JsonObject { ["subtype"] = Category }, ["levels"] = new JsonArray(new JsonObject(), new JsonObject()),
            };
        }

        bench = new BenchGame(new JsonObject
        {
            ["hero_skill_category"] = JsonNode.Parse("""{"_subtypes": {"category1": {"name": "Core"}, "category2": {"name": "Specialist"}}}"""),
            ["hero_skill"] = new JsonObject { ["_subtypes"] = skillDocuments },
        }.ToJsonString());

        // The block's six in its own layout; the others from column 2 on, three a column, one link in each link column.
        var nodes = new JsonArray();
        // Index 5 lands at (2, 1) in the block; index 6 starts the columns at (2, 0) and index 59
        // ends them at (19, 2).
        for (int i = 0; i < skills.Length; i++)
        {
            (int x, int y) = i < Block.Length ? (i / 2, i % 2) : (2 + ((i - Block.Length) / Rows), (i - Block.Length) % Rows);
            nodes.Add(new JsonObject { ["hero_skill_subtype"] = skills[i], ["x"] = x, ["y"] = y });
        }

        int columns = (Nodes - Block.Length) / Rows;
        // One link fewer than columns: with 18 columns the range starts at 2 and yields 17 values,
        // 2 to 18.
        var links = new JsonArray([.. Enumerable.Range(2, columns - 1).Select(column => (JsonNode)new JsonObject { ["link_type"] = "single", ["row"] = 1, ["column"] = column })]);
        File.WriteAllText(clientPath, new JsonObject
        {
            ["hero_skill_tree"] = new JsonObject
            {
                ["_subtypes"] = new JsonObject { [HeroSkillsTreePanel.TreePrefix + Category] = new JsonObject { ["nodes"] = nodes, ["links"] = links } },
            },
        }.ToJsonString());
        session = bench.StartSession(clientPath, "skill tree", new Player(new PlayerMold()));

        tree = HeroSkillsTreePanel.Blueprint.Instantiate();
        tree.SceneObject.SetActive(true);
        Build();
        // Nodes sit in two places, the category's custom component (none if it is null) and the
        // spawned columns; only those given a mold count, so a partly filled tree fails here
        // instead of being timed.
        int built = (tree.CustomComponent?.heroSkillTreeNodes ?? []).Concat(tree.Spawned.OfType<HeroSkillTreeColumnComponent>().SelectMany(column => column.TreeNodes)).Count(node => node.heroSkillMold != null);
        if (built != Nodes)
        {
            throw new InvalidOperationException("The bench tree shows " + built + " nodes, not " + Nodes + ".");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineObject.Destroy(tree.SceneObject);
        session.Dispose();
        bench.Dispose();
        engine.Dispose();
        File.Delete(clientPath);
    }

    /// <summary>
    /// OperationsPerInvoke divides the loop's cost by 50, so results read per frame here and per
    /// build with its frame in TreeBuilds.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Builds)]
    public void TreeIdleFrames()
    {
        for (int i = 0; i < Builds; i++)
        {
            engine.Step();
        }
    }

    [Benchmark(OperationsPerInvoke = Builds)]
    public void TreeBuilds()
    {
        for (int i = 0; i < Builds; i++)
        {
            Build();
        }
    }

    private void Build()
    {
        tree.Init(Category);
        engine.Step();
    }
}
