using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's preferences page as a state of its panel.</summary>
public sealed class SettingsPreferencesState : SettingsState<SettingsPreferencesPanel>
{
    public const string preferencesHeaderText = "settings_preferences_header";

    protected override Blueprint<SettingsPreferencesPanel> PageBlueprint => SettingsPreferencesPanel.Blueprint;

    protected override string HeaderKey => preferencesHeaderText;

    protected override string HeaderFallback => "Preferences";
}
