using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the key bindings.</summary>
public partial class SettingsKeybindsPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsKeybindsPanel> Blueprint = SettingsPages.Create<SettingsKeybindsPanel>("Settings Keybinds Panel");

    protected override void BuildRows()
    {
    }
}
