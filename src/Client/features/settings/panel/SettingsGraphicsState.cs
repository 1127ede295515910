using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings window's graphics page as a state of its panel.</summary>
public sealed class SettingsGraphicsState : SettingsState<SettingsGraphicsPanel>
{
    public const string graphicsHeaderText = "settings_graphics_header";

    // The program runs the mobile interface; the desktop page is the same page with its own rows and presets.
    protected override Blueprint<SettingsGraphicsPanel> PageBlueprint => WindowFactory.IsMobileInterface() ? SettingsGraphicsPanel.Blueprint : PCSettingsGraphicsPanel.DesktopBlueprint;

    protected override string HeaderKey => graphicsHeaderText;

    protected override string HeaderFallback => "Graphics";
}
