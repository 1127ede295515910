using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings window's panel: a row of tabs over one page per tab (general, graphics, preferences, notifications,
/// key bindings). It has no back stack: the current page is its only state, so Back closes the window.
/// </summary>
public partial class SettingsPanel : ZorvikMultiContentPanel
{
    public SettingsPanelTabs? tabsPanel { get; set; }

    public SettingsGeneralState? generalState { get; set; }

    public SettingsGraphicsState? graphicsState { get; set; }

    public SettingsPreferencesState? preferencesState { get; set; }

    public SettingsNotificationsState? notificationsState { get; set; }

    /// <summary>Optional: a panel without it has no key-binding page.</summary>
    public SettingsKeybindsState? keybindsState { get; set; }

    public void ShowGeneralSettings() => ShowState(generalState);

    public void ShowGraphicsSettings() => ShowState(graphicsState);

    public void ShowPreferences() => ShowState(preferencesState);

    public void ShowNotificationSettings() => ShowState(notificationsState);

    public void ShowKeybindSettings() => ShowState(keybindsState);

    /// <summary>Enters the page's state with the panel's context and selects its tab; nothing without a state.</summary>
    public void ShowState(PanelState? state)
    {
        if (state == null)
        {
            return;
        }

        state.Init(Context);
        tabsPanel?.SetTabEnabled(GetStateTabIndex(state));
        SetCurrentState(state, false);
    }

    public int GetStateTabIndex(PanelState? state) => state switch
    {
        SettingsGraphicsState => SettingsPanelTabs.GraphicsTab,
        SettingsPreferencesState => SettingsPanelTabs.PreferencesTab,
        SettingsNotificationsState => SettingsPanelTabs.NotificationsTab,
        SettingsKeybindsState => SettingsPanelTabs.KeybindsTab,
        _ => SettingsPanelTabs.GeneralTab,
    };

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override IContentLoader? GetContentLoader() => new PanelStateContentLoader(currentState);

    /// <summary>Binds each page to this panel; it shows none.</summary>
    protected override void SetInitialState()
    {
        generalState?.SetContentPanel(this);
        graphicsState?.SetContentPanel(this);
        preferencesState?.SetContentPanel(this);
        notificationsState?.SetContentPanel(this);
        keybindsState?.SetContentPanel(this);
    }
}
