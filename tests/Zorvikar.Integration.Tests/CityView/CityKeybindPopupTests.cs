/*
 * Walks the key-binding page through its popup in one long test, so later steps run on the
 * bindings that earlier ones left. Open clicks a row and returns the popup once it has had time to
 * settle; the test then presses a key or a button, and Closed waits for the settings panel to be
 * active again. Results are read from the row's text. Each outcome uses its own row: alliance is
 * bound, notifications unbound, items left as it was.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Panel;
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
/// The program, headless, in its city against the local server: main-menu button, Settings, Key bindings, a row, and
/// the popup that waits for the new key binds it, unbinds, or closes by Cancel or the back key with nothing changed,
/// all by the engine's input.
/// </summary>
[Collection(LocalServerCollection.Name)]
public sealed class CityKeybindPopupTests : IDisposable
{
    private readonly LoadingServer local = new("hud-keybinds");
    private readonly LoadingRig rig;

    public CityKeybindPopupTests()
    {
        rig = local.Start();
        // The main-menu button is part of the wait because the way to the settings starts there.
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ARowsPopupBindsTheKeyPressedUnbindsAndCancelOrTheBackKeyChangeNothing()
    {
        SettingsPanel panel = CitySettingsWindowTests.OpenSettings(rig);
        rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(SettingsPanelTabs.KeybindsTab)!.GetButton()!);
        rig.StepUntil(() => panel.keybindsState!.PanelInstance is { SceneObject.ActiveInHierarchy: true }, "the key-binding page");
        rig.StepFrames(30);
        SettingsKeybindsPanel page = panel.keybindsState!.PanelInstance!;
        // The row must hold a key beforehand, or the later "None" would prove nothing about the
        // unbind button.
        Assert.NotEqual("None", page.BindingText(KeybindType.OpenNotifications));
        // Kept as the text to compare with after both ways of closing without a change.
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
        // Escape is a key press like K above, yet it must close the popup without becoming the
        // binding, which the comparison below would reveal.
        rig.Engine.TapKey(KeyCode.Escape);
        Closed();
        Assert.Equal(items, page.BindingText(KeybindType.OpenItems));

        // The back key may close only the popup; had it also closed the settings, the active panel
        // would be another one.
        Assert.IsType<SettingsPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Needs the settings panel in front, with no popup left open: an earlier popup would satisfy
    /// the wait at once and be returned for the wrong row.
    /// </summary>
    private KeybindChangeKeyPopup Open(SettingsKeybindsPanel page, KeybindType type)
    {
        Click(page.BindingButton(type)!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is KeybindChangeKeyPopup, "the change-key popup of " + type);
        rig.StepFrames(30);
        return (KeybindChangeKeyPopup)ActivityUtils.GetActivePanel()!;
    }

    private void Click(Button button)
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button) == null, button.SceneObject.Name + " uncovered");
        rig.Engine.Click(button);
    }

    /// <summary>
    /// Waits for the settings panel to be the active one, then gives the closing 60 frames to
    /// finish so that the next row can be clicked.
    /// </summary>
    private void Closed()
    {
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is SettingsPanel, "the popup closed");
        rig.StepFrames(60);
    }
}
