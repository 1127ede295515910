using Zorvikar.Client.Features.Chat;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, its player in no alliance and without the record of
/// its realm that a veteran's copy holds, as a new player is once the tutorial has placed its city: the chat window
/// opened with the strip's "^" button shows the home realm's room as the chat set it up before the realm's channel
/// was polled, and a line typed there and sent with the Send button reaches the realm's channel, which A hears, and
/// leaves the field empty.
/// </summary>
public sealed class NewPlayerRealmChatTests : CityChatWithSecondPlayer
{
    public NewPlayerRealmChatTests()
        : base("new-player-realm-chat", server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json.Remove("_realm")))
    {
    }

    [Fact]
    public void ALineSentFromTheWindowTheExpandButtonOpenedReachesTheRealmsChannel()
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(Strip!) == null, "the strip uncovered", TimeSpan.FromSeconds(30));
        rig.Engine.ClickText("^");
        rig.StepUntil(() => ChannelPanel is { SceneObject.ActiveInHierarchy: true } panel && rig.Engine.WhyNotClickable(panel.chatInputPanel!.inputField!) == null,
            "the chat window with its input row", TimeSpan.FromSeconds(30));
        ChatInputPanel input = ChannelPanel!.chatInputPanel!;
        rig.Engine.TypeInto(input.inputField!, "hello all");
        rig.Engine.Step();
        ClickAtRest(input.sendButton!);
        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/realm/chat"), "the line sent", TimeSpan.FromSeconds(10));

        Assert.Equal("hello all", (string?)a.NextChat()["data"]!["chat"]!["content"]);
        Assert.Contains(ChannelHistory.Of(local.Server.World).After(ScriptedRealm.ChannelUid, 0, 100), kept => (string?)kept["content"] == "hello all");
        Assert.Equal(string.Empty, input.inputField!.Text);
    }
}
