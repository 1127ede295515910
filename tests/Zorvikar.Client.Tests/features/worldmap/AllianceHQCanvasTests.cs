/*
 * Checks what AllianceHQCanvas shows after SetNode is given a territory node. The constructor logs
 * in a player whose own alliance and pact partner come from a snapshot, then attaches the text,
 * bar and beacon parts the canvas writes to. Each case builds a node for some alliance uid, sets
 * it and reads those parts back. The viewer's relation to the node is settled by comparing that
 * uid with the login data, so the login has to come before SetNode.
 */
using System.Text.Json.Nodes;
using AllianceModel = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The label over an alliance's headquarters: its level, the alliance's tag in the viewer's colour for it, its health and beacon.</summary>
public sealed class AllianceHQCanvasTests : IDisposable
{
    /// <summary>
    /// Both uids are repeated as literals in the login JSON below; changed in one place only, the
    /// case would be treated as an unrelated alliance, like 601.
    /// </summary>
    private const long OwnAlliance = 88120034;
    private const long PactAlliance = 600;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly AllianceHQCanvas canvas;

    public AllianceHQCanvasTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse(
            """{"subtype": "alliance", "uid": 88120034, "nap_alliances": [{"subtype": "nap", "alliance": 600}]}"""))));
        canvas = new SceneObject("Headquarters").AddComponent<AllianceHQCanvas>();
        canvas.levelText = new SceneObject("Level").AddComponent<Label>();
        canvas.nameText = new SceneObject("Name").AddComponent<RichLabel>();
        canvas.healthBar = new SceneObject("Bar").AddComponent<Image>();
        canvas.beacon = new SceneObject("Beacon").AddComponent<Image>();
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(OwnAlliance, "#1CD6FF", PlayerBeaconType.Alliance)]
    [InlineData(PactAlliance, "#B2FF75", PlayerBeaconType.Friendly)]
    [InlineData(601L, "#FF611E", PlayerBeaconType.None)]
    public void TheAlliancesTagTakesTheViewersColourForItAndItsBeacon(long allianceUid, string colour, PlayerBeaconType beacon)
    {
        // The name carries an unclosed bold tag, so the label is right only if the name is escaped
        // while the canvas's own bold and colour tags still work.
        canvas.SetNode(Node(allianceUid, "<b>Iron", health: 400, maximum: 1000, level: 3));

        Assert.Equal("<b><color=" + colour + ">[GAT]</color></b> " + RichTextParser.Escape("<b>Iron"), canvas.nameText!.Text);
        Assert.Equal(("3", beacon), (canvas.levelText!.Text, canvas.Beacon));
    }

    /// <summary>
    /// 1000 of 1000 fills the bar to 1; with a maximum of 0 there is no ratio to take, and the bar
    /// must be empty even though health is 50.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1f)]
    [InlineData(50, 0, 0f)]
    public void AFullNodeShowsAFullBarAndOneWithoutAMaximumAnEmptyOne(int health, int maximum, float fill)
    {
        // Half full matches neither expected value, so a SetNode that left the bar alone would
        // fail both cases.
        canvas.healthBar!.FillAmount = 0.5f;

        canvas.SetNode(Node(601, "Far", health, maximum, level: 1));

        Assert.Equal(fill, canvas.healthBar.FillAmount);
    }

    private static TerritoryNode Node(long allianceUid, string name, int health, int maximum, int level)
    {
        // The tag is fixed because the expected label text spells out [GAT].
        var alliance = new AllianceModel("alliance", "alliance") { Name = name, Tag = "GAT" };
        alliance.UID.SetUniqueId(allianceUid);
        var node = new TerritoryNode("territory_node", "headquarters") { Health = health, MaxHealth = maximum, Level = level };
        node.SetAlliance(alliance);
        return node;
    }
}
