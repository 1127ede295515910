using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's troop and season views for the alliance's windows.</summary>
public sealed class WorldMapParts : IWorldMapParts
{
    public IUnitCategoryView MakeUnitCategory(SceneObject parent) => UnitCategoryComponent.Blueprint.Instantiate(parent);

    public ITerritorySeasonHeader MakeSeasonHeader(SceneObject parent) => TerritorySeasonPanel.Blueprint.Instantiate(parent);
}
