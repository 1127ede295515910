using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The world map's parts the alliance's windows show in their own: a unit type's troops and a realm's territory season header.</summary>
public interface IWorldMapParts
{
    /// <summary>A new view of one unit type's troops under <paramref name="parent"/>, showing none yet.</summary>
    IUnitCategoryView MakeUnitCategory(SceneObject parent);

    /// <summary>A new territory season header under <paramref name="parent"/>, on no realm yet.</summary>
    ITerritorySeasonHeader MakeSeasonHeader(SceneObject parent);
}
