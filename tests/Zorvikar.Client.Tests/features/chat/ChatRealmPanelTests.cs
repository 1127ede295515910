/*
 * Checks when the chat window's page carries the strip naming the player's present realm, and how
 * the strip's text is composed. The constructor logs a player in, then sets the realm names, both
 * realms and the message template before it instantiates and activates the panel. The tests switch
 * rooms through the panel's own Show methods and read the strip back from the page's channel
 * state.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// The chat window's channel page for a reader whose home is realm 3021 and who is now in realm 1: an event realm's
/// room shows the line naming realm 1 above the lines, a home or alliance room shows none.
/// </summary>
public sealed class ChatRealmPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly ChatExpandedPanel panel;

    public ChatRealmPanelTests()
    {
        world.Login();
        var config = new Zorvikar.Client.Core.ServerConfig();
        // The primary name holds a closing colour tag on purpose, so that the text test can tell a
        // name made literal from one pasted in raw.
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse(
            """{"realms_names": {"primary_realm_name": "Prime</color>", "regular_names": ["A", "B"]}}"""));
        world.Session.SetServerConfig(config);
        Player player = Player.GetCurrentPlayer()!;
        player.HomeRealm = 3021;
        player.RealmUidObject.SetUniqueId(1);
        var client = new LanguageFile();
        // The strip's text is looked up under the "~script_" prefix plus the constant, and {0}
        // takes the highlighted name.
        client.Add("~script_" + ChatRealmPanel.RealmMessage, "You are chatting in {0}.");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        panel = ChatExpandedPanel.Blueprint.Instantiate();
        panel.SceneObject.SetActive(true);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private ChatChannelState Page => panel.channelState!;

    [Fact]
    public void AnEventRealmsRoomNamesTheRealmThePlayerIsInHighlightedWithItsTagsMadeLiteral()
    {
        panel.ShowRvRRealmPanel();

        ChatRealmPanel strip = Assert.IsType<ChatRealmPanel>(Page.RealmPanel);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, strip.Transform.SiblingIndex);
        // Only the name goes through ForRichText. Left raw, its own closing tag would end the
        // highlight early.
        Assert.Equal("You are chatting in <color=" + ColorDefines.HighlightedHex + ">" + PlayerText.ForRichText("Prime</color>") + "</color>.", strip.realmText!.Text);
    }

    public static TheoryData<string, bool> Rooms => new()
    {
        { nameof(ChatExpandedPanel.ShowRvRRealmPanel), true },
        { nameof(ChatExpandedPanel.ShowEndGameRealmPanel), true },
        { nameof(ChatExpandedPanel.ShowHomeRealmPanel), false },
    };

    /// <summary>Each room is opened after an event realm's, so a room without the line also takes the shown one away.</summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void OnlyAnEventRealmsRoomHasTheLine(string open, bool shown)
    {
        panel.ShowEndGameRealmPanel();
        // Held across the switch: where the line stays, this same strip must still be alive, so a
        // rebuilt one would fail.
        ChatRealmPanel first = Page.RealmPanel!;

        Action show = open switch
        {
            nameof(ChatExpandedPanel.ShowRvRRealmPanel) => panel.ShowRvRRealmPanel,
            nameof(ChatExpandedPanel.ShowEndGameRealmPanel) => panel.ShowEndGameRealmPanel,
            _ => panel.ShowHomeRealmPanel,
        };
        show();
        engine.Step();

        Assert.Equal(shown, Page.RealmPanel != null);
        Assert.Equal(shown, Zorvikar.Engine.EngineObject.IsAlive(first));
    }
}
