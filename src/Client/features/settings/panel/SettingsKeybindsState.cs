using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's key bindings page as a state of its panel.</summary>
public sealed class SettingsKeybindsState : SettingsState<SettingsKeybindsPanel>
{
    public const string keybindsHeaderText = "settings_keybinds_header";

    protected override Blueprint<SettingsKeybindsPanel> PageBlueprint => SettingsKeybindsPanel.Blueprint;

    protected override string HeaderKey => keybindsHeaderText;

    protected override string HeaderFallback => "Key bindings";
}
