/*
 * Drives the settings window of a headless client through real clicks and key taps and compares
 * what it shows with the client's model and the local server's record. The constructor starts a
 * server and rig for each test and waits for the city and its HUD. OpenSettings then walks from
 * the HUD button through the main menu to the window, and the tests pick a tab from there. Open,
 * Click and Closed wrap the waiting around popups: input is sent only once its target can take it,
 * and the next step starts only when the settings panel is active again.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, loaded against the local server into its city: the HUD's main-menu button opens the main
/// menu, its Settings entry opens the settings window on its general page, each tab shows its page and the close
/// button brings the HUD back; on the key-binding page a row's popup binds the key pressed, unbinds, or closes by
/// Cancel or the back key with nothing changed; the notification page's rows and push switch agree with the local
/// server; all by the engine's input.
/// </summary>
public sealed class CitySettingsWindowTests : IDisposable
{
    private readonly LoadingServer local = new("hud-settings");
    private readonly LoadingRig rig;

    public CitySettingsWindowTests()
    {
        rig = local.Start();
        // The HUD button is waited for separately, since spawned structures say nothing about the
        // HUD, and every test here begins by clicking it.
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");
    }

    public void Dispose()
    {
        // The client is put away before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// General comes last on purpose of the walk: the window opens on it, so every click changes
    /// the page, and the final one returns to a page already built.
    /// </summary>
    public static TheoryData<int, string, Type> Tabs => new()
    {
        { SettingsPanelTabs.GraphicsTab, "Settings // Graphics", typeof(SettingsGraphicsPanel) },
        { SettingsPanelTabs.PreferencesTab, "Settings // Preferences", typeof(SettingsPreferencesPanel) },
        { SettingsPanelTabs.NotificationsTab, "Settings // Notifications", typeof(SettingsNotificationsPanel) },
        { SettingsPanelTabs.KeybindsTab, "Settings // Key bindings", typeof(SettingsKeybindsPanel) },
        { SettingsPanelTabs.GeneralTab, "Settings // General", typeof(SettingsGeneralPanel) },
    };

    [Fact]
    public void TheMainMenusSettingsEntryOpensTheGeneralPageEachTabItsPageAndCloseBringsTheHudBack()
    {
        SettingsPanel panel = OpenSettings(rig);
        ZorvikWindow window = panel.GetWindow()!;
        Assert.Equal("Settings // General", window.headerText!.Text);
        Assert.NotNull(panel.generalState!.PanelInstance);

        // The rows come out as untyped arrays, so each cell is cast back to the type it was
        // entered with. All are walked in a single window, which is what lets the build count
        // below mean something.
        foreach (var (tab, header, page) in Tabs.Select(row => ((int)row[0], (string)row[1], (Type)row[2])))
        {
            rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(tab)!.GetButton()!);
            rig.StepFrames(30);

            Assert.Equal(header, window.headerText.Text);
            Assert.Equal(tab, panel.tabsPanel.flexibleTabContainer.GetEnabledTabIndex());
            // The page is looked up under the current state's own object, so a page left showing
            // by another tab would not satisfy this.
            Assert.IsType(page, panel.GetCurrentState()!.SceneObject.GetComponentInChildren<SettingsSubPanel>());
        }

        // The general page was shown twice, at opening and by the last tab, and must have been
        // built only once.
        Assert.Equal(1, panel.generalState.PanelInstance!.BuildCount);
        rig.Engine.Click(window.closeButton!);
        rig.StepUntil(() => !ActivityManager.HasActivity(), "the settings window closed");
        // No activity means the window is gone, not yet that the HUD is back, so more frames run
        // before the HUD is checked.
        rig.StepFrames(60);
        Assert.True(BaseHud.Instance!.FrontRightHUDMenu!.SceneObject.ActiveSelf);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ARowsPopupBindsTheKeyPressedUnbindsAndCancelOrTheBackKeyChangeNothing()
    {
        SettingsPanel panel = OpenSettings(rig);
        rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(SettingsPanelTabs.KeybindsTab)!.GetButton()!);
        rig.StepUntil(() => panel.keybindsState!.PanelInstance is { SceneObject.ActiveInHierarchy: true }, "the key-binding page");
        rig.StepFrames(30);
        SettingsKeybindsPanel page = panel.keybindsState!.PanelInstance!;
        // A precondition: were this action unbound from the start, the later check for "None"
        // would prove nothing about the unbind button.
        Assert.NotEqual("None", page.BindingText(KeybindType.OpenNotifications));
        // Kept as the baseline that Cancel and the back key must both leave untouched.
        string items = page.BindingText(KeybindType.OpenItems);

        KeybindChangeKeyPopup popup = Open(page, KeybindType.OpenAlliance);
        Assert.Contains(KeybindDefault.GetKeybindDefaultString(KeybindType.OpenAlliance), popup.subPanel!.messageString!.Text);
        rig.Engine.TapKey(KeyCode.K);
        Closed();
        Assert.Equal("K", page.BindingText(KeybindType.OpenAlliance));

        Click(Open(page, KeybindType.OpenNotifications).subPanel!.unbindButton!);
        Closed();
        Assert.Equal("None", page.BindingText(KeybindType.OpenNotifications));

        Click(Open(page, KeybindType.OpenItems).subPanel!.cancelButton!);
        Closed();
        Open(page, KeybindType.OpenItems);
        rig.Engine.TapKey(KeyCode.Escape);
        Closed();
        Assert.Equal(items, page.BindingText(KeybindType.OpenItems));

        // Escape had to close the popup only; the settings window beneath it stays open and
        // active.
        Assert.IsType<SettingsPanel>(ActivityUtils.GetActivePanel());

        // A key another action holds asks first; let go, it opens nothing of that action over the question.
        Open(page, KeybindType.OpenShop);
        rig.Engine.TapKey(KeyCode.C);
        // These frames give the key's present action the chance to open its own panel, which would
        // then be the active one and fail the type check.
        rig.StepFrames(30);
        var conflict = Assert.IsType<KeybindConflictingKeyPopup>(ActivityUtils.GetActivePanel());
        Click(conflict.cancel!);
        Closed();
        Assert.Equal(items, page.BindingText(KeybindType.OpenItems));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void PushesSwitchedOnByTheNotificationPageTakeTheMasksChangedWhileOffAndTheServerAgreesWithEveryLaterRow()
    {
        SettingsPanel panel = OpenSettings(rig);
        rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(SettingsPanelTabs.NotificationsTab)!.GetButton()!);
        rig.StepUntil(() => panel.notificationsState!.PanelInstance is { SceneObject.ActiveInHierarchy: true }, "the notification page");
        rig.StepFrames(30);
        SettingsNotificationsPanel page = panel.notificationsState!.PanelInstance!;
        Device device = Player.GetCurrentPlayer()!.GetActiveDevice()!;
        // A precondition: the first half of the test is about changes made while pushes are off.
        Assert.False(device.PushEnabled);

        // Refused on the device while pushes are off: the bit stays there and nothing reaches the server.
        Click(page.Row("push_structure_level_up")!.toggle!);
        rig.StepFrames(30);
        // The mask is exactly the one bit numbered by the enum value, so no other preference may
        // have been set with it.
        Assert.Equal(1L << (int)PushPreferenceType.ProgressStructureLevelup, device.PushPreferences);
        // A field missing from the server's copy reads as null, which is how "never sent" shows.
        Assert.Null((long?)ServerDevice()["push_preferences"]);

        // The first button of the switch turns pushes on and the second, used further down, turns
        // them off.
        Click(page.pushToggle!.buttons[0].button!);
        rig.StepUntil(() => (long?)ServerDevice()["push_preferences"] == device.PushPreferences, "the masks on the server");
        Assert.True((bool?)ServerDevice()["push_enabled"]);

        Click(page.Row("push_research_level_up")!.toggle!);
        // The mask held one bit before this click. 0b1100 is 12, two bits set, so the earlier
        // row's bit has to survive beside the new one; a call sending only the new bit would never
        // end this wait.
        rig.StepUntil(() => (long?)ServerDevice()["push_preferences"] == 0b1100, "the second row's bit on the server");

        Click(page.pushToggle.buttons[1].button!);
        rig.StepUntil(() => (bool?)ServerDevice()["push_enabled"] == false, "pushes off on the server");
        Assert.False(device.PushEnabled);
        Assert.Empty(local.Server.Violations);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Looks the player up afresh on every call, so it can be polled inside StepUntil. Single
    /// throws unless exactly one device is active.
    /// </summary>
    private JsonObject ServerDevice() =>
        (local.Server.World.FindPlayer(1001)!.Copy()["devices"] as JsonArray)!.OfType<JsonObject>().Single(d => (bool?)d["active"] == true);

    /// <summary>
    /// Opens the popup of one action's row. The settings panel must be the active one, with its
    /// key-binding page showing; the extra frames let the popup come to rest before a key or click
    /// is sent to it.
    /// </summary>
    private KeybindChangeKeyPopup Open(SettingsKeybindsPanel page, KeybindType type)
    {
        Click(page.BindingButton(type)!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is KeybindChangeKeyPopup, "the change-key popup of " + type);
        rig.StepFrames(30);
        return (KeybindChangeKeyPopup)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Steps until nothing stands in the way of the target, so a click is not lost on a cover or a
    /// window still moving; the object's name in the message tells which target stayed blocked.
    /// </summary>
    private void Click(Zorvikar.Engine.Component target)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(target) == null, target.SceneObject.Name + " uncovered");
        rig.Engine.Click(target);
    }

    /// <summary>
    /// Serves both the change-key and the conflict popup, because it waits for what lies beneath
    /// them and not for a certain popup to vanish.
    /// </summary>
    private void Closed()
    {
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is SettingsPanel, "the popup closed");
        rig.StepFrames(60);
    }

    /// <summary>From the city: the HUD's main-menu button, then the menu's Settings entry; the window on its general page.</summary>
    [Fact]
    public void TheBackKeyClosesAnOpenMainMenuAndAsksNothing()
    {
        var menuButton = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(menuButton) == null, "the main-menu button uncovered");
        rig.Engine.Click(menuButton);
        var settings = MainMenuPanel.Of(MainMenuWindow.Instance)!.settingsButton!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(settings) == null, "the main menu's Settings entry");

        // Sent only once the menu's entry can be clicked, so that the key meets a menu that is
        // fully open.
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepFrames(60);

        Assert.False(MainMenuWindow.Instance!.IsOpen());
        // A question about quitting would show a button with this text; together with the next
        // check it shows that Escape was used up by the menu.
        Assert.DoesNotContain(rig.Engine.ShownTexts(), text => text.Text == "CANCEL");
        Assert.False(rig.Engine.Engine.IsQuitRequested);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(menuButton) == null, "the HUD back with its main-menu button");
    }

    /// <summary>
    /// Needs a loaded city with its HUD in place, and takes the rig as a parameter so that it does
    /// not depend on this class's own fields. Each click waits for its target to be uncovered. It
    /// returns with the window open and at rest.
    /// </summary>
    internal static SettingsPanel OpenSettings(LoadingRig rig)
    {
        var menuButton = BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(menuButton) == null, "the main-menu button uncovered");
        rig.Engine.Click(menuButton);
        var settings = MainMenuPanel.Of(MainMenuWindow.Instance)!.settingsButton!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(settings) == null, "the main menu's Settings entry");
        rig.Engine.Click(settings);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is SettingsPanel, "the settings window");
        rig.StepFrames(60);
        return (SettingsPanel)ActivityUtils.GetActivePanel()!;
    }
}
