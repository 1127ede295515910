/*
 * Follows one round trip of the chat window: expand button, open window, close button, HUD again.
 * The constructor starts the server and the client and returns only once the chat line shows, so
 * the test begins on a usable city. Success is read from several sides: the active panel and its
 * room, the active flag of the HUD menus, the chat's window state and the error log.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, loaded against the local server into its city: a click on the expand button of the HUD's chat line opens the
/// full chat window on the home realm's page over the hidden menus, and its close button brings the HUD back.
/// </summary>
public sealed class CityHudChatTests : IDisposable
{
    private readonly LoadingServer local = new("hud-chat");
    private readonly LoadingRig rig;

    public CityHudChatTests()
    {
        rig = local.Start();
        // The chat line can be active while a transition still covers the city, so the wait asks
        // for the scene, the end of the transition, the structures and the line together.
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && MobileHud.MobileInstance?.FrontBottomHudMenu?.CollapsedChat() is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD and chat line, uncovered");
    }

    public void Dispose()
    {
        // The client goes before the server it talks to, so it does not lose its server while
        // still running.
        rig.Dispose();
        local.Dispose();
    }

    private static BaseHud Hud => BaseHud.Instance!;

    private static HudMenuBase[] Menus =>
        [Hud.FrontRightHUDMenu!, Hud.FrontLeftHUDMenu!, Hud.FrontBottomHudMenu!, Hud.BehindRightHUDMenu!, Hud.BehindLeftHUDMenu!];

    [Fact]
    public void AClickOnTheChatLinesExpandButtonOpensTheHomeRealmsChatAndItsCloseButtonBringsTheHudBack()
    {
        CollapsedChatExpandButton expand = Hud.FrontBottomHudMenu!.CollapsedChat()!.SceneObject.GetComponentInChildren<CollapsedChatExpandButton>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(expand) == null, "the chat line uncovered");
        rig.Engine.Click(expand);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChatExpandedPanel, "the chat window");
        // The panel is already the active one here; the 60 frames give the opening time to finish
        // before the header and the menus are checked.
        rig.StepFrames(60);

        var panel = (ChatExpandedPanel)ActivityUtils.GetActivePanel()!;
        Assert.Same(panel.channelState, panel.GetCurrentState());
        // The room is checked by type and target together, since a realm room of another realm
        // would pass on the type alone.
        Assert.Equal((ChatRoomType.Realm, Player.GetCurrentPlayer()!.GetHomeRealmUid()), (panel.channelState!.chatRoom!.Value.roomType, panel.channelState.chatRoom.Value.targetUid));
        Assert.Equal(ChatExpandedPanel.GlobalHeaderFallback, panel.GetWindow()!.headerText!.Text);
        // ActiveSelf reads the menu's own flag, so a menu hidden only through an inactive parent
        // would fail here.
        Assert.All(Menus, menu => Assert.False(menu.SceneObject.ActiveSelf));

        rig.Engine.Click(panel.GetWindow()!.closeButton!);
        rig.StepUntil(() => !ActivityManager.HasActivity(), "the chat window closed");
        rig.StepFrames(60);

        Assert.Equal(ChatWindowState.WindowNotOpen, ChatManager.Get()!.eventsModule.WindowState);
        Assert.All(Menus, menu => Assert.True(menu.SceneObject.ActiveSelf));
        // Only errors that name the panel count, so an unrelated line in the log does not fail the
        // test.
        Assert.DoesNotContain(rig.Log.Errors, line => line.Contains("ChatExpandedPanel", StringComparison.Ordinal));
    }
}
