using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the interface and march preferences and the time of day.</summary>
public partial class SettingsPreferencesPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsPreferencesPanel> Blueprint = SettingsPages.Create<SettingsPreferencesPanel>("Settings Preferences Panel");

    protected override void BuildRows()
    {
    }
}
