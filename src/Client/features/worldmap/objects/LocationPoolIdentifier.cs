using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// The pools of locations: each drawn by the blueprint of its kind, a lair's with its creature; landmarks are the
/// terrain builder's, never pooled.
/// </summary>
public sealed class LocationPoolIdentifier() : WorldMapPoolIdentifier<WorldMapLocationObject>(RealmLocationType.Location)
{
    public override bool IsCustomWorldMapObject(IRealmLocation location) => location is Location { } place && place.IsLandmark();

    protected override string? GetBlueprint(IRealmLocation location) =>
        location is Location place ? WorldMapLocationBlueprints.Choose(place) : WorldMapLocationBlueprints.Generic;

    protected override Blueprint MakeTemplate(string name, string blueprint) =>
        blueprint.StartsWith(WorldMapLocationBlueprints.LairPrefix, StringComparison.Ordinal)
            ? new WorldMapObjectBlueprint<WorldMapLairLocation>(name, blueprint)
            : base.MakeTemplate(name, blueprint);
}
