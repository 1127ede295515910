using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Skills;

/// <summary>
/// The skill tree's pieces along its strip: the category's own block, then a column for every column number from
/// the category's first on, a link column between each two; "|" stands for a link column, "+" joins a column's nodes.
/// </summary>
public sealed class HeroSkillsTreePanelTests : IDisposable
{
    private static readonly string[] Block = ["b1", "b2", "b3", "b4", "b5", "b6", "b7", "b8"];

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents());

    public HeroSkillsTreePanelTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    // The core's block takes 6 nodes; the columns 2 to 5 come after it.
    [InlineData("category1", 6, "2:s1 3:s2 4:s3 5:s4", "block s1 | s2 | s3 | s4")]
    // The specialist's block takes 8; its columns start at 3.
    [InlineData("category2", 8, "3:s1 3:s2 4:s3", "block s1+s2 | s3")]
    // A column number without nodes leaves no column but keeps its link column.
    [InlineData("category1", 6, "2:s1 4:s2", "block s1 | | s2")]
    // Another category has no block, and its columns start at 0 from the first node.
    [InlineData("category3", 0, "0:s1 1:s2", "s1 | s2")]
    public void TheTreeLaysItsColumnsAndLinksByColumnNumber(string category, int blockNodes, string columns, string expected)
    {
        LoadTree(category, blockNodes, columns);

        HeroSkillsTreePanel panel = Build(category);

        Assert.Equal(expected, Describe(panel));
    }

    [Fact]
    public void ALinkColumnHoldsTheLinksOfItsColumnCountedFromZero()
    {
        LoadTree("category3", 0, "0:s1 1:s2 2:s3", """[{"link_type": "single", "row": 1, "column": 1}]""");

        HeroSkillsTreePanel panel = Build("category3");

        ResearchLinkColumnComponent[] links = [.. panel.Spawned.OfType<ResearchLinkColumnComponent>()];
        Assert.Equal(2, links.Length);
        Assert.Equal([-1, 0], links.Select(link => link.TemplateAt(1)));
    }

    private static string Documents()
    {
        var skills = new JsonObject();
        foreach (string subtype in Block.Concat(["s1", "s2", "s3", "s4"]))
        {
            skills[subtype] = new JsonObject { ["name"] = subtype, ["category"] = new JsonObject { ["subtype"] = "category1" }, ["levels"] = new JsonArray(new JsonObject()) };
        }

        return new JsonObject
        {
            ["hero_skill_category"] = JsonNode.Parse("""{"_subtypes": {"category1": {"name": "Core"}, "category2": {"name": "Specialist"}, "category3": {"name": "Other"}}}"""),
            ["hero_skill"] = new JsonObject { ["_subtypes"] = skills },
        }.ToJsonString();
    }

    // "x:subtype" pairs after the block's nodes, each node in row 0 unless it shares its column with the one before.
    private void LoadTree(string category, int blockNodes, string columns, string links = "[]")
    {
        var nodes = new JsonArray();
        for (int i = 0; i < blockNodes; i++)
        {
            nodes.Add(new JsonObject { ["hero_skill_subtype"] = Block[i], ["x"] = i / 2, ["y"] = i % 2 });
        }

        int row = 0;
        int? previous = null;
        foreach (string pair in columns.Split(' '))
        {
            int x = int.Parse(pair.Split(':')[0], System.Globalization.CultureInfo.InvariantCulture);
            row = x == previous ? row + 1 : 0;
            previous = x;
            nodes.Add(new JsonObject { ["hero_skill_subtype"] = pair.Split(':')[1], ["x"] = x, ["y"] = row });
        }

        var client = MoldManagerInit.ClientInit();
        var documents = new JsonObject
        {
            ["hero_skill_tree"] = new JsonObject
            {
                ["_subtypes"] = new JsonObject { [HeroSkillsTreePanel.TreePrefix + category] = new JsonObject { ["nodes"] = nodes, ["links"] = JsonNode.Parse(links) } },
            },
        };
        Assert.True(DocumentFiles.Load(client, documents.ToJsonString()));
        world.Game.SetClientMoldManager(client);
    }

    private HeroSkillsTreePanel Build(string category)
    {
        HeroSkillsTreePanel panel = HeroSkillsTreePanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
        panel.Init(category);
        engine.Step();
        return panel;
    }

    private static string Describe(HeroSkillsTreePanel panel) => string.Join(" ", panel.Spawned.Select(piece => piece switch
    {
        HeroSkillTreeCustomComponent => "block",
        HeroSkillTreeColumnComponent column => string.Join("+", column.TreeNodes.Select(node => node.heroSkillMold?.subtype)),
        _ => "|",
    }));
}
