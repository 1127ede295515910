using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's general page as a state of its panel.</summary>
public sealed class SettingsGeneralState : SettingsState<SettingsGeneralPanel>
{
    public const string generalHeaderText = "settings_general_header";

    protected override Blueprint<SettingsGeneralPanel> PageBlueprint => SettingsGeneralPanel.Blueprint;

    protected override string HeaderKey => generalHeaderText;

    protected override string HeaderFallback => "General";
}
