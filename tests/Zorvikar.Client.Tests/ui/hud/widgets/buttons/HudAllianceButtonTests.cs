/*
 * Tests the HUD's alliance button, with its message-of-the-day notice and gift badge, and the
 * alliance help button. The constructor logs in a player and attaches an Alliance object that the
 * tests then change directly. A button is placed after those changes, so what it shows or stores
 * comes from the state it finds at its start. The time of the last noticed message is kept in
 * Preferences, outside the objects under test, and therefore has to be removed when a test ends.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Stack;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudAllianceButtonTests : IDisposable
{
    /// <summary>
    /// The preference in which the alliance button keeps, as text, the change time of the last
    /// message it noticed.
    /// </summary>
    private const string MotdKey = "Zorvikar.alliance_motd";

    /// <summary>
    /// The alliance uid 9 matches the Alliance built in the constructor, and the two caches give
    /// the gift badge its 2. The player's name and uid are the ones Request uses for the player's
    /// own requests.
    /// </summary>
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
         "caches": [{"subtype": "gift", "uid": 71}, {"subtype": "gift", "uid": 72}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly Player player;
    private readonly Alliance alliance;
    private readonly GameScene scene;

    /// <summary>
    /// Login comes first, since the alliance is read through the world and then attached to the
    /// player it returned.
    /// </summary>
    public HudAllianceButtonTests()
    {
        player = world.Login(Snapshot);
        alliance = new Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9}"""));
        player.NetworkAlliance = alliance;
        scene = TestCanvasScene.Show(engine, world.Game);
    }

    public void Dispose()
    {
        // A stored time left behind could make a later test's message look already noticed, or
        // break the test that expects no key. The key is deleted while the engine is still
        // running.
        Preferences.DeleteKey(MotdKey);
        world.Dispose();
        engine.Dispose();
    }

    // With a window open the step waits in the player's activity queue, where it can be counted.
    private int QueuedSteps => ActivityQueue.GetQueue()!.Count;

    [Fact]
    public void AChangedMessageOfTheDayIsNoticedOncePerChangeTime()
    {
        // The presenter must be in place before the window is shown, and the window must be open
        // before a button is placed, or the step would not stay in the queue to be counted.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        ActivityManager.Show(StackProbe.Make("Window", []), true);
        alliance.MessageOfTheDay = "Rally at dawn";
        alliance.MessageOfTheDayChangedTime = 1000;

        // The first button finds no stored time, stores 1000 and queues a step. The second finds
        // the same 1000 and queues nothing, so the count stays at 1.
        PlaceAllianceButton();
        PlaceAllianceButton();
        Assert.Equal("1000", Preferences.GetString(MotdKey));
        Assert.Equal(1, QueuedSteps);

        // A new change time is enough to be noticed again, although the text is the same: 2000
        // differs from the stored 1000, so a second step joins the first.
        alliance.MessageOfTheDayChangedTime = 2000;
        PlaceAllianceButton();

        Assert.Equal("2000", Preferences.GetString(MotdKey));
        Assert.Equal(2, QueuedSteps);
    }

    [Fact]
    public void AnEmptyMessageOfTheDayStoresNothing()
    {
        alliance.MessageOfTheDay = string.Empty;

        PlaceAllianceButton();

        Assert.False(Preferences.HasKey(MotdKey));
    }

    [Fact]
    public void LeavingTheAllianceClearsTheGiftBadgeAndHidesTheHelpButton()
    {
        // Another member's request makes the help button visible to begin with. Without it the
        // final check would hold even if leaving did nothing.
        alliance.GetHelpRequests().Add(Request("Other", "structure"));
        HudAllianceButton gifts = PlaceAllianceButton();
        HudAllianceHelpButton help = PlaceHelpButton();
        Assert.Equal("2", gifts.GetHudNotificationInstance()!.text!.Text);
        Assert.True(help.SceneObject.ActiveSelf);

        // The player leaves before the event is raised, so that the buttons find no alliance when
        // the dispatch makes them look again.
        player.ExitAlliance();
        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Leave));
        world.Dispatch();

        Assert.False(gifts.GetHudNotificationInstance()!.SceneObject.ActiveSelf);
        Assert.False(help.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first case counts. The second fails on its kind, an item, and the third on its asker,
    /// who is the logged-in player.
    /// </summary>
    [Theory]
    [InlineData("Other", "structure", true)]
    [InlineData("Other", "item", false)]
    [InlineData("Helper", "structure", false)]
    public void OnlyOtherMembersRequestsOutsideItemsCount(string asker, string kind, bool shown)
    {
        alliance.GetHelpRequests().Add(Request(asker, kind));

        HudAllianceHelpButton help = PlaceHelpButton();

        Assert.Equal(shown, help.SceneObject.ActiveSelf);
        Assert.Equal(shown ? 1 : 0, help.FilteredRequests.Count);
    }

    /// <summary>
    /// Each call makes a further button on the same canvas, which lets a test replay the button's
    /// start against the preference stored by an earlier one.
    /// </summary>
    private HudAllianceButton PlaceAllianceButton()
    {
        HudAllianceButton button = HudAllianceButton.Blueprint.Instantiate<HudAllianceButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return button;
    }

    private HudAllianceHelpButton PlaceHelpButton()
    {
        HudAllianceHelpButton button = HudAllianceHelpButton.Blueprint.Instantiate<HudAllianceHelpButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return button;
    }

    /// <summary>
    /// The asker "Helper" gets uid 1, the logged-in player's, and any other name gets 2, so name
    /// and uid agree on whether a request is the player's own.
    /// </summary>
    private static AllianceHelpRequest Request(string asker, string kind) =>
        new("alliance_help_request", kind) { PlayerName = asker, Player = asker == "Helper" ? 1 : 2, Limit = 5 };
}
