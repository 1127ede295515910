using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's graphics page as a state of its panel.</summary>
public sealed class SettingsGraphicsState : SettingsState<SettingsGraphicsPanel>
{
    public const string graphicsHeaderText = "settings_graphics_header";

    protected override Blueprint<SettingsGraphicsPanel> PageBlueprint => SettingsGraphicsPanel.Blueprint;

    protected override string HeaderKey => graphicsHeaderText;

    protected override string HeaderFallback => "Graphics";
}
