/*
 * Shows one produced unit by wrapping a standard unit tile. The blueprint sizes the root to the
 * tile and creates the tile beneath it, and Init then hands that tile the panel context and a
 * UnitModel built from the unit.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A produced unit shown as its unit tile.</summary>
public sealed class UnitProductionPanel : ZorvikContentSubComponent
{
    public static readonly Blueprint<UnitProductionPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Production Panel", root =>
    {
        root.EnsureRectTransform().WithSize(UnitTiles.TileSize);
        UnitProductionPanel panel = root.AddComponent<UnitProductionPanel>();
        panel.unitComponent = UnitTiles.Blueprint.Instantiate(root);
        panel.unitComponent.SceneObject.SetActive(true);
        return panel;
    });

    public UnitComponent? unitComponent;

    public void Init(IPanelContext? panelContext, Unit unit)
    {
        // Must come first, because the next line passes Context on to the tile.
        SetContext(panelContext);
        unitComponent?.Init(Context, new UnitModel(unit));
    }
}
