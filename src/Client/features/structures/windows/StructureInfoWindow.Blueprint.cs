/*
 * Builds the scene objects of the structure information page and gives the window the blueprints
 * it later spawns its gauges, lines and dividers from. The shared body comes from InfoWindowParts,
 * and this page adds its upgrade button below it. Nothing about a particular structure is set
 * here; Init does that.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureInfoWindow
{
    /// <summary>The level row, the gauges and lines of the structure's kind, and the button to the upgrade page.</summary>
    public static readonly Blueprint<StructureInfoWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Info Window", Build);

    private static StructureInfoWindow Build(SceneObject root)
    {
        StructureInfoWindow window = root.AddComponent<StructureInfoWindow>();
        InfoWindowParts.Build(window, root, withNextLevel: false);
        window.resourceStoredContainerBlueprint = StructureInfoParts.GaugeContainer;
        window.resourceStoredComponent = StructureInfoParts.ResourceGauge;
        window.unitStoredComponent = StructureInfoParts.UnitGauge;
        window.infoStatContainerBlueprint = StructureInfoParts.StatContainer;
        window.dividerBlueprint = StructureInfoParts.Divider;
        window.statComponent = StructureInfoStatComponent.Blueprint;
        // InfoWindowParts.Build must run before this, since it sets the bottom section's transform
        // and the cast relies on it being a RectTransform.
        RectTransform buttons = WindowParts.Row("Buttons", (RectTransform)window.bottomSectionTransform!);
        window.goToUpgradeButton = StructurePageParts.Button("Go To Upgrade", buttons, ButtonSkinType.Action);
        return window;
    }
}
