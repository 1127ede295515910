using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the music and sound volumes.</summary>
public partial class SettingsSoundPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsSoundPanel> Blueprint = SettingsPages.Create<SettingsSoundPanel>("Settings Sound Panel");

    protected override void BuildRows()
    {
    }
}
