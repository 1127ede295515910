using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A location's object on the world map, a placeholder wedge in the colour of the blueprint of its kind.</summary>
public class WorldMapLocationObject : WorldMapLocationPoolable, IWorldMapBlueprintObject
{
    private static readonly Dictionary<string, Color> Looks = new(StringComparer.Ordinal)
    {
        [WorldMapLocationBlueprints.Farm] = new Color(0.55f, 0.75f, 0.25f),
        [WorldMapLocationBlueprints.Mine] = new Color(0.55f, 0.55f, 0.6f),
        [WorldMapLocationBlueprints.LoggingMill] = new Color(0.5f, 0.33f, 0.18f),
        [WorldMapLocationBlueprints.PowerStation] = new Color(0.95f, 0.85f, 0.3f),
        [WorldMapLocationBlueprints.Factory] = new Color(0.3f, 0.5f, 0.8f),
        [WorldMapLocationBlueprints.Rescue] = new Color(0.95f, 0.95f, 0.95f),
        [WorldMapLocationBlueprints.Army] = new Color(0.7f, 0.15f, 0.15f),
        [WorldMapLocationBlueprints.ResearchComplex] = new Color(0.3f, 0.8f, 0.8f),
        [WorldMapLocationBlueprints.MilitaryCompound] = new Color(0.4f, 0.45f, 0.3f),
        [WorldMapLocationBlueprints.ConstructionDepot] = new Color(0.85f, 0.55f, 0.2f),
    };

    private static readonly Color Lair = new(0.45f, 0.1f, 0.35f);

    private LocationLevelCanvas? levelCanvas;
    private ZuvoravLevelCanvas? defendedCanvas;

    /// <summary>The label shown over the location: its level, with the defenders' or zuvorav's health where it has either.</summary>
    public LocationLevelCanvas? LevelCanvas => defendedCanvas?.SceneObject.ActiveSelf == true ? defendedCanvas : levelCanvas;

    /// <summary>The blueprint this object was made from.</summary>
    public string Blueprint { get; private set; } = WorldMapLocationBlueprints.Generic;

    public void SetBlueprint(string blueprint) => Blueprint = blueprint;

    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.Location, LookOf(Blueprint));
    }

    public override void Activate()
    {
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    public override void UpdateTick()
    {
    }

    public override void SetLocation(Location value)
    {
        location = value;
        ShowLevel(value);
    }

    // A pooled object shows location after location, so either label may be wanted; each is made the first time.
    private void ShowLevel(Location value)
    {
        bool defended = value.IsUnitTile() || value.IsZuvoravTile();
        LocationLevelCanvas shown = defended
            ? defendedCanvas ??= WorldObjectCanvasBlueprints.ZuvoravLevel(SceneObject, UiTheme.Default)
            : levelCanvas ??= WorldObjectCanvasBlueprints.LocationLevel(SceneObject, UiTheme.Default);
        levelCanvas?.SceneObject.SetActive(!defended);
        defendedCanvas?.SceneObject.SetActive(defended);
        shown.SetLocation(value);
    }

    private static Color LookOf(string blueprint) =>
        Looks.TryGetValue(blueprint, out var color) ? color
        : blueprint.StartsWith(WorldMapLocationBlueprints.LairPrefix, StringComparison.Ordinal) ? Lair
        : WorldMapPlaceholderArt.LocationColor;
}
