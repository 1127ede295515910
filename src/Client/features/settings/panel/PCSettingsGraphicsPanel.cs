/*
 * Adapts the shared graphics page to the desktop by overriding its hooks. The base page builds the
 * rows and calls back here for the display rows, the ambient occlusion switch and the presets. The
 * getters then hand the desktop switches to the base GetSettings, on which both the save button
 * check and the save rely.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The desktop graphics page: fullscreen, v-sync and ambient occlusion too, a third world-detail level and presets of its own.</summary>
public class PCSettingsGraphicsPanel : SettingsGraphicsPanel
{
    /// <summary>The desktop page, shown where the graphics page goes.</summary>
    public static readonly Blueprint<SettingsGraphicsPanel> DesktopBlueprint = CreateBlueprint("PC Settings Graphics Panel", root => root.AddComponent<PCSettingsGraphicsPanel>());

    /// <summary>
    /// Engine values come in the order GetSettings uses: anti-aliasing, filtering, texture, shader,
    /// shadow quality, shadow distance, animation. Shadow quality is 4 here, which Select lowers to
    /// the row's last choice where memory allows fewer levels.
    /// </summary>
    public readonly GraphicsSettings highPresetPC = Preset(new(4, true, 2, 2, 4, 2, 1), new(0, 0, true, 1, 1, 2, true, true), new(true, true, true), AssetQuality.High);

    public readonly GraphicsSettings medPresetPC = Preset(new(2, true, 1, 2, 3, 1, 1), new(0, 0, true, 1, 0, 1, true, true), new(true, true, true), AssetQuality.Medium);

    public readonly GraphicsSettings lowPresetPC = Preset(new(0, false, 0, 1, 2, 0, 0), new(0, 0, true, 0, 0, 0, true, true), new(true, true, false), AssetQuality.Low);

    public SettingsToggleElement? fullScreenElement { get; private set; }

    public SettingsToggleElement? vSyncElement { get; private set; }

    public SettingsToggleElement? ambientOcclusionElement { get; private set; }

    protected override void BuildRows()
    {
        // The base reads isPC while it builds the world-detail row: set later, the row would offer
        // two levels instead of three.
        isPC = true;
        base.BuildRows();
    }

    /// <summary>Resolution, fullscreen, v-sync, then the frame rate, which v-sync sets while it is on.</summary>
    public override void InitialiseDisplaySettings(IGraphicsSettingsManager graphics, RectTransform? container)
    {
        GraphicsSettingsDisplay stored = graphics.CurrentSettings.display;
        resolutionElement = ResolutionRow(graphics, container);
        fullScreenElement = Toggle(container, "setting_fullscreen", "Fullscreen", stored.fullscreen);
        // A handler passed in replaces the default one, so OnVSyncChanged has to refresh the save
        // button itself.
        vSyncElement = Toggle(container, "setting_vsync", "V-sync", stored.vSync, OnVSyncChanged);
        frameRateElement = FrameRateRow(graphics, container);
        // Hidden rather than left out, so CurrentResolution still reads its rate; null when fewer
        // than two rates are offered.
        frameRateElement?.SceneObject.SetActive(!stored.vSync);
    }

    public override void CreatePcOnlyElements(IGraphicsSettingsManager graphics, RectTransform? container) =>
        ambientOcclusionElement = Toggle(container, "setting_ambient_occlusion", "Ambient occlusion", graphics.CurrentSettings.postProcess.ambientOcclusionEnabled);

    /// <summary>
    /// The fallbacks of these three getters match the values the base page returns.
    /// </summary>
    public override bool GetCurrentFullscreen() => Read(fullScreenElement, false);

    public override bool GetCurrentVSync() => Read(vSyncElement, true);

    public override bool GetAOEnabled() => Read(ambientOcclusionElement, false);

    protected override GraphicsSettings PresetOf(int value) => value switch
    {
        1 => lowPresetPC,
        2 => medPresetPC,
        _ => highPresetPC,
    };

    /// <summary>
    /// Display, resolution and preset number are fillers: SetQualityPreset reads none of them. One
    /// quality serves both the 3D and the interface assets.
    /// </summary>
    private static GraphicsSettings Preset(GraphicsSettingsEngine engine, GraphicsSettingsFramework framework, GraphicsSettingsPostProcess postProcess, AssetQuality quality) =>
        new(new(false, false), engine, framework, postProcess, new(0, 0, 0), new(quality, quality, 0));

    private static bool Read(SettingsToggleElement? row, bool fallback) => row != null && row.TryGetSelectedValue(fallback, out bool value) ? value : fallback;

    private void OnVSyncChanged(bool isOn)
    {
        frameRateElement?.SceneObject.SetActive(!isOn);
        UpdateSaveButtonState();
    }
}
