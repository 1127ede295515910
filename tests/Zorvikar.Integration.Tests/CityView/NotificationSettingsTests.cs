/*
 * Walks through the notification page's push settings and compares the device object in the
 * program with the device record on the local server after each change. The constructor waits for
 * a usable city, OpenPage gets to the page, and Click and ServerDevice carry the steps of the
 * test. Their order matters: the first row must be changed while pushes are off, or nothing would
 * be left waiting for the master switch to send.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The notification page reached from the city by the main menu's Settings entry and its tab, against the local
/// server: a row changed while pushes are off stays on the device, the master switch turns them on and the waiting
/// masks reach the server, later rows follow, and the switch turns them off again; all by the engine's input.
/// </summary>
public sealed class NotificationSettingsTests : IDisposable
{
    private readonly LoadingServer local = new("notification-settings");
    private readonly LoadingRig rig;

    public NotificationSettingsTests()
    {
        // A reached scene is not yet usable: the transition must be over, the buildings spawned
        // and the main menu button active, since the way to the page starts there.
        rig = local.Start();
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");
    }

    public void Dispose()
    {
        // The program goes first, so that its server is still there while it shuts down.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void PushesSwitchedOnByThePageTakeTheMasksChangedWhileOffAndTheServerAgreesWithEveryLaterRow()
    {
        SettingsNotificationsPanel page = OpenPage();
        Device device = Player.GetCurrentPlayer()!.GetActiveDevice()!;
        Assert.False(device.PushEnabled);

        Click(page.Row("push_structure_level_up")!.toggle!);
        // Gives a wrongly sent request time to arrive, so that the null below means nothing was
        // sent and not that it was checked too early.
        rig.StepFrames(30);
        // Each preference is one bit of a 64-bit mask, at the position of its enum value; a value
        // of 3 would give 8.
        Assert.Equal(1L << (int)PushPreferenceType.ProgressStructureLevelup, device.PushPreferences);
        Assert.Null((long?)ServerDevice()["push_preferences"]);

        // In this toggle buttons[0] switches pushes on and buttons[1] switches them off.
        Click(page.pushToggle!.buttons[0].button!);
        rig.StepUntil(() => (long?)ServerDevice()["push_preferences"] == device.PushPreferences, "the masks on the server");
        Assert.True((bool?)ServerDevice()["push_enabled"]);

        Click(page.Row("push_research_level_up")!.toggle!);
        // 0b1100 is 4 + 8: the bit of the first row has to stay set while the second row adds its
        // own.
        rig.StepUntil(() => (long?)ServerDevice()["push_preferences"] == 0b1100, "the second row's bit on the server");

        Click(page.pushToggle.buttons[1].button!);
        rig.StepUntil(() => (bool?)ServerDevice()["push_enabled"] == false, "pushes off on the server");
        Assert.False(device.PushEnabled);
        Assert.Empty(local.Server.Violations);
        Assert.Empty(rig.Log.Errors);
    }

    private SettingsNotificationsPanel OpenPage()
    {
        SettingsPanel panel = CitySettingsWindowTests.OpenSettings(rig);
        rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(SettingsPanelTabs.NotificationsTab)!.GetButton()!);
        rig.StepUntil(() => panel.notificationsState!.PanelInstance is { SceneObject.ActiveInHierarchy: true }, "the notification page");
        rig.StepFrames(30);
        return panel.notificationsState!.PanelInstance!;
    }

    /// <summary>
    /// Reads the record again at each call, so a wait can see it change. Single requires exactly
    /// one active device.
    /// </summary>
    private JsonObject ServerDevice() =>
        (local.Server.World.FindPlayer(1001)!.Copy()["devices"] as JsonArray)!.OfType<JsonObject>().Single(d => (bool?)d["active"] == true);

    private void Click(Zorvikar.Engine.Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, target.SceneObject.Name + " uncovered");
        rig.Engine.Click(target);
    }
}
