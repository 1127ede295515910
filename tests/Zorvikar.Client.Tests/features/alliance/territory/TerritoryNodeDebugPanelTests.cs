/*
 * Drives the node window through Init and reads back its texts, its kept node and its button
 * listeners. The constructor logs in a player, hands them an alliance and activates the window,
 * since Init depends on the current player's alliance to show anything. Node builds headquarters
 * that share one uid but are separate objects, which is how the tests tell the alliance's copy
 * from the node passed in. Time moves by hand: the server clock through the world's timers, the
 * window's refresh through engine steps, and healing through explicit regenerator passes followed
 * by a dispatch.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The testers' node window for the alliance's headquarters, on the game clock.</summary>
public sealed class TerritoryNodeDebugPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"territory_node": {"_subtypes": {"headquarters": {"name": "HQ"}}}}""");
    private readonly AllianceRecord alliance;
    private readonly TerritoryNodeDebugPanel panel;

    public TerritoryNodeDebugPanelTests()
    {
        Player player = world.Login("""{"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "alliance": 9}""");
        // The uid matches the alliance number in the player's record above. The object is kept in
        // a field so that tests can add nodes to it before calling Init.
        alliance = new AllianceRecord(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9, "name": "Alpha"}"""));
        player.NetworkAlliance = alliance;
        InboxShowcaseProgram.UseDataSetLanguage();
        panel = TerritoryNodeDebugPanel.Blueprint.Instantiate(new SceneObject("Window"));
        panel.SceneObject.SetActive(true);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Parses a one-element array and wraps its first entry. The health is 350 of 500 unless given,
    /// and a demolition time of zero or less means that the node is not coming down.
    /// </summary>
    private TerritoryNode Node(long demolition, int life = 350)
    {
        JsonNode json = JsonNode.Parse($$"""[{"subtype": "headquarters", "uid": 9101, "level": 3, "life": {{life}}, "max_life": 500, "demolition_ts": {{demolition}}}]""")!;
        return new TerritoryNode(json.ParseBaseObjectArray<TerritoryNodeMold>(world.Molds, false)![0]!);
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(0L)]
    public void ANodeThatIsNotComingDownShowsItsHealthAndLevelAndNoCountdown(long demolition)
    {
        panel.Init(Node(demolition));

        // Read straight after Init with no engine step between, so Init itself has to write the
        // texts.
        Assert.Equal(("350/500 HP", "Level 3", string.Empty), (panel.healthText!.Text, panel.levelText!.Text, panel.demolishText!.Text));
    }

    [Fact]
    public void ADemolitionCountsDownEverySecond()
    {
        panel.Init(Node(PlayerWorld.ServerTime + 90));
        string first = panel.demolishText!.Text;

        // Both clocks must move: the server time changes what is left, from 90 to 89 seconds, and
        // stepping just over a second of engine time gives the window its turn to write it.
        world.Timers.SetServerTime(PlayerWorld.ServerTime + 1);
        engine.StepFor(1.05);

        Assert.StartsWith("Demolishing Structure: ", first, StringComparison.Ordinal);
        Assert.NotEqual(first, panel.demolishText.Text);
        Assert.StartsWith("Demolishing Structure: ", panel.demolishText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheAlliancesOwnCopyOfTheNodeIsKeptAndTheGivenNodesHealthShown()
    {
        TerritoryNode own = Node(0);
        alliance.GetTerritoryNodes().Add(own);

        // The node passed in has the same uid as the alliance's but a health of 120. The window
        // keeps the alliance's object, yet writes 120 and not 350.
        panel.Init(Node(0, life: 120));

        Assert.Same(own, panel.territoryNode);
        Assert.Equal("120/500 HP", panel.healthText!.Text);
    }

    // The client heals the alliance's nodes at each whole minute, as the server does: the open window follows the kept
    // node, and no other node's healing moves it.
    [Fact]
    public void TheKeptNodesHealthIsWrittenAgainEachMinuteItHeals()
    {
        TerritoryNode own = Node(0);
        // Shares uid 9101 with the kept node, so the uid alone does not separate them. It starts
        // at 100, and its health in the window would not match the expected texts.
        TerritoryNode other = Node(0, life: 100);
        alliance.GetTerritoryNodes().Add(own);
        panel.Init(own);
        using var regenerator = new TerritoryNodeHealthRegenerator();
        regenerator.AddDamagedNode(own);
        regenerator.AddDamagedNode(other);

        regenerator.GenerateResources();
        // The healing reaches the open window once the queued events are dispatched, so this comes
        // before the text is read. Each pass adds 50: 350, then 400, then 450.
        world.Dispatch();
        string afterOneMinute = panel.healthText!.Text;
        regenerator.GenerateResources();
        world.Dispatch();

        Assert.Equal(("400/500 HP", "450/500 HP"), (afterOneMinute, panel.healthText.Text));
    }

    [Fact]
    public void InitialisedTwiceEachButtonKeepsOneListener()
    {
        panel.Init(Node(0));
        panel.Init(Node(0));

        // A second Init that added its handlers on top of the first would leave two listeners, and
        // one click would then act twice.
        Assert.All(new[] { panel.upgradeButton!, panel.demolishButton!, panel.teleportButton! }, button => Assert.Equal(1, button.OnClick.ListenerCount));
    }

    [Fact]
    public void WithoutAnAllianceNothingIsShown()
    {
        // Takes the alliance away after the constructor set it. Init must then return without
        // keeping the node or writing a health text.
        Player.GetCurrentPlayer()!.NetworkAlliance = null;

        panel.Init(Node(0));

        Assert.Null(panel.territoryNode);
        Assert.Equal(string.Empty, panel.healthText!.Text);
    }
}
