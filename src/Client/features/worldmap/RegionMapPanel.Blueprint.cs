using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;

namespace Zorvikar.Client.Features.WorldMap;

public partial class RegionMapPanel
{
    /// <summary>The content key the window factory makes the region map's panel from.</summary>
    public const string ContentKey = "RegionMapPanel";

    // Wide enough for the season summary's title on one line: at 320 "TERRITORY SEASON: ACTIVE" broke in two in its bar.
    public const float SideWidth = 480f;
    public const float FieldWidth = 88f;

    /// <summary>The heads-up display's currency bar and the window's title stand over the window's top; the map and the side's texts start below them.</summary>
    public const float SideTop = 72f;

    private static readonly Color Sea = new(0.11f, 0.2f, 0.3f);
    private static readonly Color Land = new(0.36f, 0.55f, 0.34f);

    /// <summary>The map in a masked viewport on the left; the realm's texts, the x and y entry and go on the right.</summary>
    public static readonly Blueprint<RegionMapPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static RegionMapPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch(16f, 16f, 16f, 16f);
        RegionMapPanel panel = root.AddComponent<RegionMapPanel>();

        // The map starts where the side's texts do, below the window's title, which it cut in half when it began at the top.
        RectTransform viewport = UiObjects.Create("Grid", rect, r => r.Stretch(0f, 0f, SideWidth + 16f, SideTop));
        Image sea = viewport.SceneObject.AddComponent<Image>();
        sea.Color = Sea;
        viewport.SceneObject.AddComponent<RectMask2D>();
        RectTransform scroll = UiObjects.Create("Scroll", viewport, r => r.WithSize(0f, 0f));
        RectTransform origin = UiObjects.Create("Beacons", scroll, r => r.WithSize(0f, 0f));
        Image picture = UiObjects.Create<Image>("Region Map Image", origin, image => image.RectTransform.WithPivot(new Vector2(0.5f, 0.5f)));
        picture.Color = Land;
        picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        RegionMapViewController map = viewport.SceneObject.AddComponent<RegionMapViewController>();
        map.parent = origin;
        map.scrollObject = scroll;
        map.regionMapImage = picture;
        map.regionMapHomeBeaconBlueprint = RegionMapBeacon.Look("Home Beacon", RegionMapBeacon.HomeColour);
        map.regionMapAllianceBeaconBlueprint = RegionMapBeacon.Look("Alliance Beacon", RegionMapBeacon.AllianceColour);
        map.regionMapSearchBeaconBlueprint = RegionMapBeacon.Look("Search Beacon", RegionMapBeacon.SearchColour);
        map.regionMapBrakkaBeaconBlueprint = RegionMapBeacon.Look<BrakkaMapBeacon>("Brakka Beacon", RegionMapBeacon.BrakkaColour);
        // The picture's side is the height of the realm's diamond, 2 × the cell step × its cells: a step of 2.2 at the
        // reference size fits the 500 cells of the realms played; the wheel goes out to a quarter of it.
        map.minZoom = 550f;
        map.maxZoom = 4400f;
        map.worldScale = 2.2f;
        map.minBounds = -1400f;
        map.maxBounds = 1400f;
        map.boundsZoomModifier = 0.25f;
        map.dragSpeed = 1f;
        map.dragThreshold = 8f;
        panel.grid = map;

        RectTransform side = WindowParts.Column("Side", rect, 12f).WithAnchors(new Vector2(1f, 0f), Vector2.One).WithPivot(new Vector2(1f, 0f)).WithSize(SideWidth, -SideTop);
        panel.regionNameText = WindowParts.Text("Region Name", side, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        panel.regionAgeText = Labelled(side, "Age", Text("region_age_text", "Days"), theme);
        panel.regionLevelText = Labelled(side, "Level", Text("region_level_text", "Level"), theme);
        RectTransform entry = WindowParts.Row("Coordinates", side, alignment: TextAnchor.MiddleLeft);
        WindowParts.Text("X Label", entry, "X", theme.TitleStyle(), TextAnchor.MiddleRight);
        panel.xCoordinate = ZorvikInputField.ShortField(entry, "X Coordinate");
        WindowParts.Text("Y Label", entry, "Y", theme.TitleStyle(), TextAnchor.MiddleRight);
        panel.yCoordinate = ZorvikInputField.ShortField(entry, "Y Coordinate");

        // Two labels and two fields of the bookmark entry's width are wider than the side; narrower fields keep the labels clear.
        foreach (ZorvikInputField field in new[] { panel.xCoordinate, panel.yCoordinate })
        {
            LayoutElement width = field.SceneObject.GetComponent<LayoutElement>()!;
            width.MinWidth = width.PreferredWidth = FieldWidth;
        }
        // Two empty white boxes said nothing of what went in them; the line under them says, with the realm's cells.
        panel.coordinatesHintText = WindowParts.Text("Coordinates Hint", side, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.coordinatesHintText.FontSize = theme.TextSizes.Caption;
        panel.goButton = WindowParts.Button(side, Text(WorldMapCoordinatesMenu.GotoKey, WorldMapCoordinatesMenu.GotoFallback), ButtonSkinType.Primary, name: "Go Button");
        panel.territoryContainerTransform = WindowParts.Column("Territory Season", side, 6f);
        panel.territoryButton = WindowParts.Button(panel.territoryContainerTransform, Text(TerritorySeasonsMainPanel.territorySeasonHeader, TerritorySeasonsMainPanel.HeaderFallback),
            ButtonSkinType.Secondary, name: "Territory Season Button");
        panel.territoryButton.OnClick.AddListener(panel.OnTerritorySeasonClicked);
        panel.allianceLegendRow = Legend(side, theme);
        return panel;
    }

    /// <summary>What each beacon's colour marks, in the colours the beacons are drawn in.</summary>
    public static readonly (string Key, string Fallback, Color Colour)[] LegendRows =
    [
        ("region_map_legend_home", "Your city", RegionMapBeacon.HomeColour),
        ("region_map_legend_alliance", "Alliance HQ", RegionMapBeacon.AllianceColour),
        ("region_map_legend_brakka", "Brakka", RegionMapBeacon.BrakkaColour),
        ("region_map_legend_search", "Searched cell", RegionMapBeacon.SearchColour),
    ];

    // The beacons are plain squares of a colour each: without a key to them the map showed squares no word explained.
    // Answers the alliance headquarters' row, which shows only while the player's alliance has one on the map.
    private static SceneObject? Legend(RectTransform side, UiTheme theme)
    {
        RectTransform legend = WindowParts.Column("Legend", side, 4f);
        SceneObject? alliance = null;
        foreach ((string key, string fallback, Color colour) in LegendRows)
        {
            RectTransform row = WindowParts.Row("Legend " + fallback, legend, 8f, TextAnchor.MiddleLeft);
            Image mark = UiObjects.Create<Image>("Mark", row);
            mark.Color = colour;
            mark.RaycastTarget = false;
            LayoutElement size = mark.SceneObject.AddComponent<LayoutElement>();
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = RegionMapBeacon.Size * 0.75f;
            WindowParts.Text("Caption", row, Text(key, fallback), theme.BodyStyle(), TextAnchor.MiddleLeft);
            if (colour == RegionMapBeacon.AllianceColour)
            {
                alliance = row.SceneObject;
            }
        }

        return alliance;
    }

    private static Label Labelled(RectTransform parent, string name, string caption, UiTheme theme)
    {
        RectTransform row = WindowParts.Row(name, parent, alignment: TextAnchor.MiddleLeft);
        WindowParts.Text(name + " Caption", row, caption, theme.BodyStyle(), TextAnchor.MiddleLeft);
        return WindowParts.Text(name + " Text", row, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
    }

    private static string Text(string key, string fallback) => LanguageContext.GetScriptLanguageEntry(key, fallback) ?? fallback;
}
