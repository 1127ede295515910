using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's sound page as a state of its panel.</summary>
public sealed class SettingsSoundState : SettingsState<SettingsSoundPanel>
{
    public const string soundHeaderText = "settings_sound_header";

    protected override Blueprint<SettingsSoundPanel> PageBlueprint => SettingsSoundPanel.Blueprint;

    protected override string HeaderKey => soundHeaderText;

    protected override string HeaderFallback => "Sound";
}
