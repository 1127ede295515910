using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's tab row; the tab indexes are fixed, whatever the row shows.</summary>
public sealed class SettingsPanelTabs : Component
{
    public const int GeneralTab = 0;
    public const int GraphicsTab = 1;
    public const int PreferencesTab = 2;
    public const int NotificationsTab = 3;
    public const int KeybindsTab = 4;

    public FlexibleTabContainer? flexibleTabContainer { get; set; }

    public void OnGeneralClicked() => Show(panel => panel.generalState);

    public void OnGraphicsClicked() => Show(panel => panel.graphicsState);

    public void OnPreferencesClicked() => Show(panel => panel.preferencesState);

    public void OnNotificationsClicked() => Show(panel => panel.notificationsState);

    public void OnKeybindsClicked() => Show(panel => panel.keybindsState);

    public void SetTabEnabled(int index) => flexibleTabContainer?.SetEnabledTab(index);

    // The one settings panel is the window factory's; the tab row belongs to it.
    private static void Show(Func<SettingsPanel, PanelState?> state)
    {
        if (WindowFactory.Instance?.GetSettingsWindow()?.contentPanel is SettingsPanel panel)
        {
            panel.ShowState(state(panel));
        }
    }
}
