/*
 * Drives the chat strip and its folded tab through the rig and the Strip that the base class
 * supplies. The tests that need the folded form reach it through FoldByTheMinimiseButton, which
 * clicks the real button and hands back the tab. The two badge tests then write unread counts
 * straight into ChatManager and read the label, with no message sent. The structure test clicks
 * points of the 3D city instead and compares which of the two chat containers is active.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city: the strip's minimise button folds the chat into its tab, whose badge counts
/// the unread lines of every room, and a click on the tab brings the strip back. A structure clicked in the city
/// hides the chat in whichever form it shows; a click on empty ground brings that form back.
/// </summary>
public sealed class CityHudChatTabTests : CityChatWithSecondPlayer
{
    public CityHudChatTabTests()
        : base("hud-chat-tab")
    {
    }

    private static ChatHud Hud => BaseHud.Instance!.FrontBottomHudMenu!.ChatHud()!;

    /// <summary>
    /// Both waits matter: a covered button would not take the click, and the tab has to be active
    /// and uncovered before it is returned, so that callers can click it at once.
    /// </summary>
    private ChatHiddenPanel FoldByTheMinimiseButton()
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(Strip!.minimiseButton!) == null, "the strip's minimise button uncovered");
        rig.Engine.Click(Strip!.minimiseButton!);
        rig.StepUntil(() => Hud.MinimisedTab is { SceneObject.ActiveInHierarchy: true } tab && rig.Engine.WhyNotClickable(tab) == null,
            "the chat tab");
        return Hud.MinimisedTab!;
    }

    [Fact]
    public void TheMinimiseButtonFoldsTheStripIntoTheTabAndAClickOnTheTabBringsItBack()
    {
        ChatHiddenPanel tab = FoldByTheMinimiseButton();
        Assert.True(Hud.IsMinimised);
        Assert.False(Strip!.SceneObject.ActiveInHierarchy);
        Assert.Equal("Chat", tab.toggleButtonText!.Text);

        rig.Engine.Click(tab);
        rig.StepUntil(() => Strip is { SceneObject.ActiveInHierarchy: true }, "the strip back");
        Assert.False(Hud.IsMinimised);
        Assert.False(tab.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "3")]
    [InlineData(10, "9+")]
    public void TheTabsBadgeCountsTheUnreadLinesOfEveryRoom(int allianceUnread, string? shown)
    {
        // The strip is folded first because the badge belongs to the tab. The message room is then
        // set to zero, so the total comes from the alliance room alone: 3 reads "3", while 10 is
        // past one digit and reads "9+".
        ChatHiddenPanel tab = FoldByTheMinimiseButton();
        ChatManager chat = ChatManager.Get()!;
        var alliance = new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 1, -1);
        chat.unreadMessages.SetUnreadCount(ChatManager.MessageRoom, 0);
        chat.unreadMessages.SetUnreadCount(alliance, allianceUnread);
        rig.StepFrames(1);

        // A badge that is missing and one that is inactive both give null here, which is what the
        // row with 0 unread expects.
        Assert.Equal(shown, tab.Notification is { SceneObject.ActiveInHierarchy: true } badge ? badge.text!.Text : null);
    }

    [Fact]
    public void TheBadgeFollowsACountThatFallsBackToNothing()
    {
        ChatHiddenPanel tab = FoldByTheMinimiseButton();
        ChatManager chat = ChatManager.Get()!;
        chat.unreadMessages.SetUnreadCount(ChatManager.MessageRoom, 2);
        // No frame is stepped after the count is set, so the label has to change within the
        // SetUnreadCount call itself.
        Assert.Equal("2", tab.Notification!.text!.Text);

        chat.unreadMessages.SetUnreadCount(ChatManager.MessageRoom, 0);
        Assert.False(tab.Notification!.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickedStructureHidesTheChatAndAClickOnEmptyGroundBringsBackTheFormThatShowed(bool minimised)
    {
        if (minimised)
        {
            FoldByTheMinimiseButton();
        }

        Click(TopOf(Instance(HeadquartersUid)));
        rig.StepUntil(() => CityTileSelectionController.Instance!.GetSelectedInstance() != null, "the headquarters selected");
        rig.StepFrames(2);
        Assert.False(Hud.collapsedChatContainer!.ActiveInHierarchy || Hud.minimisedChatContainer!.ActiveInHierarchy);

        Click(CityTerrainManager.GetTilePosition(-8, 8, 0f));
        rig.StepFrames(2);
        Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
        // With minimised false the expected pair is (true, false), the strip alone; with true it
        // is (false, true), the tab alone.
        Assert.Equal((!minimised, minimised), (Hud.collapsedChatContainer!.ActiveInHierarchy, Hud.minimisedChatContainer!.ActiveInHierarchy));
    }

    private const long HeadquartersUid = 6001;

    /// <summary>
    /// The pointer rests on the point for one frame before the press, and two more frames let the
    /// click take effect before the caller looks.
    /// </summary>
    private void Click(Vector3 world)
    {
        Vector2 point = Screen(world);
        rig.Engine.MoveMouse(point.X, point.Y);
        rig.StepFrames(1);
        rig.Engine.ClickAt(point.X, point.Y);
        rig.StepFrames(2);
    }
}
