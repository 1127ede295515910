using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's notifications page as a state of its panel.</summary>
public sealed class SettingsNotificationsState : SettingsState<SettingsNotificationsPanel>
{
    public const string notificationsHeaderText = "settings_notifications_header";

    protected override Blueprint<SettingsNotificationsPanel> PageBlueprint => SettingsNotificationsPanel.Blueprint;

    protected override string HeaderKey => notificationsHeaderText;

    protected override string HeaderFallback => "Notifications";
}
