using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server with the desktop layout's HUD in place of the phone
/// one, and A (1002, of the same realm) on its own connection: folded into its tab, the chat counts the lines A says
/// in a room the player is not in.
/// </summary>
public sealed class PCCityHudChatTabTests : CityChatWithSecondPlayer
{
    public PCCityHudChatTabTests()
        : base("pc-hud-chat-tab")
    {
        // The program runs the phone layout; the desktop one is spawned as the game scene spawns it, on the desktop
        // interface, once the phone HUD is gone.
        BaseHud phone = BaseHud.Instance!;
        SceneObject spawned = phone.SceneObject.Parent!;
        Transform content = spawned.Parent!.Transform;
        EngineObject.Destroy(spawned);
        rig.StepFrames(1);
        SceneObject node = UiObjects.Create("HUD", content, rect => rect.Stretch()).SceneObject;
        node.SetActive(false);
        HudSpawner spawner = node.AddComponent<HudSpawner>();
        spawner.isPCInterface = () => true;
        spawner.mobileHUD = MobileHud.Blueprint;
        spawner.pcHUD = PCHud.Blueprint;
        node.SetActive(true);
        rig.StepUntil(() => BaseHud.Instance is PCHud && Strip is { SceneObject.ActiveInHierarchy: true }, "the desktop HUD with its chat strip");
    }

    private static ChatHud Hud => BaseHud.Instance!.FrontBottomHudMenu!.ChatHud()!;

    [Fact]
    public void TheFoldedTabCountsTheLinesASaysInTheRealmWhileThePlayerIsInThePrivateRoom()
    {
        ChatManager.Get()!.SetActiveRoom(ChatManager.MessageRoom);
        ChatManager.Get()!.unreadMessages.SetUnreadCount(ChatManager.MessageRoom, 0);
        // The desktop strip has no button that folds it: its hide switch does nothing.
        Hud.Minimise(false);
        rig.StepUntil(() => Hud.MinimisedTab is { SceneObject.ActiveInHierarchy: true }, "the chat tab");
        Assert.False(Strip!.SceneObject.ActiveInHierarchy);

        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal("success", (string?)a.Call("/realm/chat?realm_uid=" + ScriptedRealm.RealmUid + "&chat=line%20" + i)["type"]);
        }

        rig.StepUntil(() => Hud.MinimisedTab!.Notification is { SceneObject.ActiveInHierarchy: true } badge && badge.text!.Text == "3",
            "the tab's badge counting A's three lines");
    }
}
