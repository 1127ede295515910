/*
 * Fills the profile popup, or a single action button, on a test canvas and checks what it shows
 * and what a click sets off. The constructor logs the viewer in, shows the canvas and sets up the
 * window factory and activity presenter. A test then places a blueprint with Place, calls Init
 * with the viewer or with a player parsed from a snapshot, clicks and steps some frames. Results
 * are read from the logged warnings, the active panel, a probe march window or the chat's switch
 * event. The alliance events go through world.Events and reach the popup by world.Dispatch.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>
/// Another player's profile filled on a logged-in viewer (7001, realm 3, who blocked 9003): the viewer's own profile
/// offers nothing, a player's records count 0 for what they never did, and the actions that cannot be taken do
/// nothing: a message to a blocked player, a march to a player of another realm; the alliance block follows the
/// shown member's new rank and the viewer's leaving.
/// </summary>
public sealed class PlayerProfilePopupPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly Player viewer;
    private readonly GameScene scene;

    public PlayerProfilePopupPanelTests()
    {
        // The viewer leads alliance 501 at position 4, above the position 1 that Member gives, and
        // blocks 9003; the message and alliance tests rest on these values.
        viewer = world.Login(PlayerWorld.SnapshotWith(
            ("realm", 3),
            ("alliance", 501),
            ("alliance_rank", JsonNode.Parse("""{"type": "alliance_rank", "subtype": "leader", "name": "~rank_leader", "position": 4}""")),
            ("blocked_players", JsonNode.Parse("""[{"type": "blocked_player", "target": 9003, "name": "Blocked"}]"""))));
        scene = TestCanvasScene.Show(engine, world.Game);
        // Tests reach the factory through WindowFactory.Instance, so it has to exist before they
        // set entries or register content. It starts without any entries.
        new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // The presenter has to be in place before a click, since two tests judge the click by
        // ActivityUtils.GetActivePanel.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Parses a second player without logging them in, so the viewer stays the session's player.
    /// The home city at 140, 160 is the destination the march test expects.
    /// </summary>
    private Player Other(long uid, long realm) => world.Parse(PlayerWorld.SnapshotWith(("uid", uid), ("name", "Other"), ("realm", realm),
        ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 30011, "x": 140, "y": 160}]"""))))!;

    /// <summary>
    /// The object is activated, given a 900 by 600 rect in the middle of the canvas and stepped for
    /// one frame, so that it is laid out before a test clicks on it. Init is left to the caller.
    /// </summary>
    private T Place<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T made = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        made.SceneObject.SetActive(true);
        made.SceneObject.EnsureRectTransform().Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(900f, 600f));
        engine.Step();
        return made;
    }

    [Fact]
    public void TheViewersOwnProfileWarnsAndOffersNoAction()
    {
        PlayerProfilePopupPanel popup = Place(PlayerProfilePopupPanel.Blueprint);

        // The viewer is passed as the shown player, which makes the type Self; the popup then logs
        // its warning and leaves the button list empty.
        popup.Init(viewer);

        Assert.Equal(PlayerProfileType.Self, popup.profileType);
        Assert.Empty(popup.Buttons);
        Assert.Contains(PlayerProfilePopupPanel.OwnProfileWarning, world.Log.Warnings);
    }

    [Fact]
    public void ThePlayersSevenRecordsCountZeroForWhatTheyNeverDid()
    {
        PlayerProfilePopupPanel popup = Place(PlayerProfilePopupPanel.Blueprint);

        popup.Init(Other(9002, 3));

        // The expected count comes from RecordCounters, so the test follows that list when it
        // changes. Other names no records, and a missing one must read as "0", not as an empty
        // text.
        Assert.Equal(PlayerProfilePopupRecordsContainer.RecordCounters.Count, popup.records!.Rows.Count);
        Assert.All(popup.records.Rows, row => Assert.Equal("0", row.Value.Text));
    }

    [Theory]
    [InlineData(ProfileActionButtonType.Reinforce)]
    [InlineData(ProfileActionButtonType.Trade)]
    public void AMarchToAPlayerOfAnotherRealmOnlyLogs(ProfileActionButtonType type)
    {
        PlayerProfileCircularButton button = Place(PlayerProfileCircularButton.Blueprint);
        // Realm 4 differs from the viewer's realm 3, and that alone must stop the march.
        button.Init(type, Other(9002, 4));

        engine.Click(button.button!);
        // Three frames give a panel time to open, so a null active panel below means that none was
        // opened.
        engine.StepFrames(3);

        Assert.Contains(PlayerProfileCircularButton.OtherRealmWarning, world.Log.Warnings);
        Assert.Null(ActivityUtils.GetActivePanel());
    }

    [Theory]
    [InlineData(ProfileActionButtonType.Reinforce, MarchIntent.Assist)]
    [InlineData(ProfileActionButtonType.Trade, MarchIntent.Delivery)]
    public void AMarchToAPlayerOfTheViewersRealmOpensTheSetUpAtTheirHomeCity(ProfileActionButtonType type, MarchIntent intent)
    {
        var marches = new MarchWindowProbe();
        // The probe takes the place of the march window before the click, so the request is
        // recorded and no real window is needed.
        WindowFactory.Instance!.SetEntry<IMarchWindow>(marches);
        PlayerProfileCircularButton button = Place(PlayerProfileCircularButton.Blueprint);
        button.Init(type, Other(9002, 3));

        engine.Click(button.button!);
        engine.StepFrames(3);

        // The whole list is compared, so a second request from one click would fail too. The realm
        // and cell are those Other gave the shown player.
        Assert.Equal([(intent, 3L, 140, 160)], marches.Opened);
    }

    /// <summary>
    /// Records each request in Opened; the staging overload unpacks its march and goes through the
    /// first one, so both kinds of call end in the same list.
    /// </summary>
    private sealed class MarchWindowProbe : IMarchWindow
    {
        public List<(MarchIntent Intent, long Realm, int X, int Y)> Opened { get; } = [];

        public bool Open(MarchIntent intent, long realmUid, int x, int y)
        {
            Opened.Add((intent, realmUid, x, y));
            // False tells the caller that no window was opened.
            return false;
        }

        public bool Open(StagingMarch staging) => Open(staging.intent, staging.realmUid, staging.destination.x, staging.destination.y);
    }

    [Theory]
    [InlineData(9003, 0)]
    [InlineData(9002, 1)]
    public void AMessageTurnsTheChatToAConversationUnlessThePlayerIsBlocked(long uid, int switches)
    {
        PlayerProfileCircularButton button = Place(PlayerProfileCircularButton.Blueprint);
        button.Init(ProfileActionButtonType.SendMessage, Other(uid, 3));
        int switched = 0;
        EventHandler<Zorvikar.Client.Data.Events.ChatRoomSwitchEventArgs> count = (_, _) => switched++;
        // RoomSwitched is static and outlives the test, so the handler is taken off again before
        // the assertion, which might throw. Blocked player 9003 must give 0 switches and 9002
        // exactly 1.
        Zorvikar.Client.Features.Chat.ChatManager.RoomSwitched += count;

        engine.Click(button.button!);
        engine.StepFrames(3);
        Zorvikar.Client.Features.Chat.ChatManager.RoomSwitched -= count;

        Assert.Equal(switches, switched);
    }

    /// <summary>
    /// The uid is 9004 whatever the rank, so two calls give the same member at two ranks. The name
    /// is a language key such as ~rank_officer, not the text to be shown.
    /// </summary>
    private Player Member(string rank) => world.Parse(PlayerWorld.SnapshotWith(("uid", 9004), ("name", "Member"), ("realm", 3), ("alliance", 501),
        ("alliance_rank", JsonNode.Parse("{\"type\": \"alliance_rank\", \"subtype\": \"" + rank + "\", \"name\": \"~rank_" + rank + "\", \"position\": 1}"))))!;

    [Fact]
    public void TheAllianceBlockShowsTheMembersNewRankAndDropsMoreOptionsOnceTheViewerHasLeft()
    {
        // A rank name reads as its key unless a language file holds it, so both ranks are
        // registered before the popup is filled.
        var names = new Zorvikar.Client.Core.Language.LanguageFile();
        names.Add("~rank_member", "Member");
        names.Add("~rank_officer", "Officer");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(names, Zorvikar.Client.Core.Language.LanguageFileType.Server);
        PlayerProfilePopupPanel popup = Place(PlayerProfilePopupPanel.Blueprint);
        popup.Init(Member("member"));
        PlayerProfileAllianceComponent block = popup.alliance!;
        Assert.Equal(("Member", true), (block.allianceRank!.Text, block.allianceMoreOptionsButton!.SceneObject.ActiveSelf));

        // The popup was filled with an earlier Member object; the event carries a second one with
        // the same uid and the new rank, and the block has to take its text from there. It is read
        // only after Dispatch has handed the event on.
        world.Events.InvokeAllianceEvent(new Zorvikar.Client.Data.Events.AllianceMemberEventArgs(null, Zorvikar.Client.Data.Events.AllianceEventType.MemberPromote, Member("officer")));
        world.Dispatch();
        Assert.Equal("Officer", block.allianceRank.Text);

        // The viewer leaves before the event is raised, so the block finds no alliance on the
        // viewer when it handles Leave. The shown member is still in 501, so it is the viewer's
        // side that hides the button.
        viewer.ExitAlliance();
        world.Events.InvokeAllianceEvent(new Zorvikar.Client.Data.Events.AllianceEventArgs(null, Zorvikar.Client.Data.Events.AllianceEventType.Leave));
        world.Dispatch();
        Assert.False(block.allianceMoreOptionsButton.SceneObject.ActiveSelf, "no more options once the viewer has left");
    }

    [Fact]
    public void TheAllianceBlocksMoreOptionsOpenTheMemberOptionsLaidOutForTheProfile()
    {
        // The constructor's factory has no entries; the real ones are registered here because this
        // click has to open the actual options panel.
        WindowContentRegistry.RegisterAll(WindowFactory.Instance!);
        PlayerProfilePopupPanel popup = Place(PlayerProfilePopupPanel.Blueprint);
        Player member = Member("member");
        popup.Init(member);
        engine.StepFrames(2);

        engine.Click(popup.alliance!.allianceMoreOptionsButton!);
        engine.StepFrames(3);

        var options = Assert.IsType<Zorvikar.Client.Features.Alliance.Window.AllianceMemberOptionsPanel>(ActivityUtils.GetActivePanel());
        // The panel must receive the very member the popup was filled with, and the layout meant
        // for a profile.
        Assert.Equal((member, Zorvikar.Client.Features.Alliance.Window.AllianceMemberOptionsPanel.DisplayState.PlayerProfileAlliance), (options.member, options.displayState));
    }
}
