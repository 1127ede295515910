using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's language page as a state of its panel.</summary>
public sealed class SettingsLanguageState : SettingsState<SettingsLanguagePanel>
{
    public const string languageHeaderText = "settings_language_header";

    protected override Blueprint<SettingsLanguagePanel> PageBlueprint => SettingsLanguagePanel.Blueprint;

    protected override string HeaderKey => languageHeaderText;

    protected override string HeaderFallback => "Language";
}
