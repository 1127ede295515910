using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the notifications.</summary>
public partial class SettingsNotificationsPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsNotificationsPanel> Blueprint = SettingsPages.Create<SettingsNotificationsPanel>("Settings Notifications Panel");

    protected override void BuildRows()
    {
    }
}
