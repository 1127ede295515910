using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server, with A (1002, of the same realm) on its own connection:
/// A's lines show on the HUD's chat strip as the chat shows them, the last two, and a tap on the strip opens the chat
/// window on that room.
/// </summary>
public sealed class CityHudChatLinesTests : CityChatWithSecondPlayer
{
    public CityHudChatLinesTests()
        : base("hud-chat-lines")
    {
    }

    private static List<string> Shown() =>
        [.. Strip!.channelPanel!.SpawnedObjects.Select(row => row.GetComponent<CollapsedMessageView>()!.text!.Text)];

    [Fact]
    public void AsLinesShowOnTheStripWithTheirSpriteAndLinkTheLastTwoOnly()
    {
        Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=" + Uri.EscapeDataString("hello (12, 34) :wood:"))["type"]);
        rig.StepUntil(() => Shown().Any(text => text.Contains("hello", StringComparison.Ordinal)), "A's line on the strip");

        string line = Shown().Last();
        Assert.Contains("Second", line, StringComparison.Ordinal);
        Assert.Contains("<sprite=\"" + EmoteDefines.EmoteSheet + "\" name=\"" + EmoteDefines.WoodSpriteName + "\">", line, StringComparison.Ordinal);
        Assert.Contains("<link=\"loc\">", line, StringComparison.Ordinal);

        for (int i = 1; i <= 3; i++)
        {
            a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=line%20" + i);
        }

        rig.StepUntil(() => Shown().LastOrDefault()?.EndsWith("line 3", StringComparison.Ordinal) == true, "A's last line on the strip");
        Assert.Equal(2, Shown().Count);
        Assert.EndsWith("line 2", Shown()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ATapOnTheStripOpensTheChatWindowOnTheRoomItShows()
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(Strip!) == null, "the strip uncovered");

        rig.Engine.Click(Strip!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChatExpandedPanel, "the chat window");

        var panel = (ChatExpandedPanel)ActivityUtils.GetActivePanel()!;
        Assert.Same(panel.channelState, panel.GetCurrentState());
        Assert.Equal(ChatManager.Get()!.ActiveRoom.targetUid, panel.channelState!.chatRoom!.Value.targetUid);
    }
}
