using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the quality preset and single graphics values.</summary>
public partial class SettingsGraphicsPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsGraphicsPanel> Blueprint = SettingsPages.Create<SettingsGraphicsPanel>("Settings Graphics Panel");

    protected override void BuildRows()
    {
    }
}
