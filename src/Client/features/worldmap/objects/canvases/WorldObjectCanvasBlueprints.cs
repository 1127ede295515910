using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>
/// The world map's labels built in code: a small world-space canvas turned towards the camera over its object,
/// a level plate at its left, the name above a health bar at its right, the beacon left of the plate.
/// </summary>
public static class WorldObjectCanvasBlueprints
{
    // Wide enough for a tag and a name of the usual length on the one line the name has.
    public const float Width = 340f;

    // A level alone is its plate; a defended location's bar runs shorter than a name's.
    private const float DefendedWidth = 150f;
    public const float Height = 64f;
    public const float PlateSize = 44f;
    public const float BarHeight = 10f;
    public const float NameBackingAlpha = 0.75f;
    private const int NameBackingPadding = 8;

    /// <summary>World units per canvas unit: a label stands about two and a half cities wide, legible from the world camera.</summary>
    public const float WorldScale = 0.025f;

    // How high over its object's foot each label floats, in world units: just over the placeholder block it names.
    private const float CityLabelHeight = 3.2f;
    private const float NodeLabelHeight = 5f;
    private const float LocationLabelHeight = 2f;

    private static readonly Zorvikar.Engine.Blueprints.Blueprint<AllianceEmblemElement> Emblem = AllianceEmblemElement.Create(PlateSize);

    public static PlayerNameCanvas PlayerName(SceneObject owner, UiTheme theme)
    {
        (RectTransform rect, Canvas canvas, Image beacon, Label level, RichLabel name, Image bar) = Named(owner, "Player Name Canvas", CityLabelHeight, theme);
        PlayerNameCanvas label = rect.SceneObject.AddComponent<PlayerNameCanvas>();
        (label.canvas, label.beacon, label.levelText, label.nameText, label.healthBar) = (canvas, beacon, level, name, bar);
        return label;
    }

    public static AllianceHQCanvas AllianceHQ(SceneObject owner, UiTheme theme)
    {
        (RectTransform rect, Canvas canvas, Image beacon, Label level, RichLabel name, Image bar) = Named(owner, "Alliance HQ Canvas", NodeLabelHeight, theme);
        AllianceHQCanvas label = rect.SceneObject.AddComponent<AllianceHQCanvas>();
        (label.canvas, label.beacon, label.levelText, label.nameText, label.healthBar) = (canvas, beacon, level, name, bar);
        // Beside the name on its backing, which grows with the name: at the label's right edge a long name ran under it.
        label.allianceIcon = Emblem.Instantiate(name.Transform.Parent!.SceneObject);
        label.allianceIcon.SceneObject.SetActive(false);
        return label;
    }

    public static LocationLevelCanvas LocationLevel(SceneObject owner, UiTheme theme)
    {
        RectTransform rect = Root(owner, "Location Level Canvas", PlateSize, LocationLabelHeight, out Canvas canvas);
        LocationLevelCanvas label = rect.SceneObject.AddComponent<LocationLevelCanvas>();
        label.canvas = canvas;
        label.levelText = Plate(rect, theme);
        return label;
    }

    public static ZuvoravLevelCanvas ZuvoravLevel(SceneObject owner, UiTheme theme)
    {
        RectTransform rect = Root(owner, "Zuvorav Level Canvas", DefendedWidth, LocationLabelHeight, out Canvas canvas);
        ZuvoravLevelCanvas label = rect.SceneObject.AddComponent<ZuvoravLevelCanvas>();
        label.canvas = canvas;
        label.levelText = Plate(rect, theme);
        label.healthBar = Bar(rect, theme);
        return label;
    }

    // The parts a named label has: the beacon, the level plate, the name and the health bar under it.
    private static (RectTransform Rect, Canvas Canvas, Image Beacon, Label Level, RichLabel Name, Image Bar) Named(SceneObject owner, string name, float height, UiTheme theme)
    {
        RectTransform rect = Root(owner, name, Width, height, out Canvas canvas);
        return (rect, canvas, Beacon(rect), Plate(rect, theme), Name(rect, theme), Bar(rect, theme));
    }

    private static RectTransform Root(SceneObject owner, string name, float width, float height, out Canvas canvas)
    {
        var root = new SceneObject(name, owner);
        RectTransform rect = root.EnsureRectTransform().WithSize(width, Height);
        root.Transform.LocalPosition = new Vector3(0f, height, 0f);
        root.Transform.LocalScale = new Vector3(WorldScale);
        canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.AddComponent<Billboard>().billboardType = Billboard.BillboardType.Forward;
        root.AddComponent<HudClearance>().canvas = canvas;
        return rect;
    }

    private static Label Plate(RectTransform rect, UiTheme theme)
    {
        Image plate = UiObjects.Create<Image>("Level Plate", rect, image => image.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(PlateSize, PlateSize), new Vector2(PlateSize * 0.5f, 0f)));
        plate.Color = theme.Palette.Frame with { A = 0.9f };
        plate.RaycastTarget = false;
        // Hidden until its chip has come, so the plate is never drawn as a plain square.
        MarkSprites.ShowChip(plate, plate);
        Label level = UiObjects.Create<Label>("Level", plate.RectTransform, label => label.RectTransform.Stretch());
        theme.BodyStyle().ApplyTo(level);
        level.Alignment = TextAnchor.MiddleCenter;
        level.RaycastTarget = false;
        return level;
    }

    // The name on a dark backing as long as the name: a tag's cyan and a name's white were unreadable on snow and
    // pale grass. The backing is a row, so whatever stands beside the name (a headquarters' emblem) follows it.
    private static RichLabel Name(RectTransform rect, UiTheme theme)
    {
        RectTransform backing = UiObjects.Create("Name Backing", rect, r => r.Place(Vector2.Zero, new Vector2(0f, 1f), new Vector2(PlateSize + 6f, BarHeight + 4f), new Vector2(PlateSize + 6f, 0f))
            .WithPivot(new Vector2(0f, 0.5f)));
        Image shade = backing.SceneObject.AddComponent<Image>();
        shade.Color = theme.Palette.Frame with { A = NameBackingAlpha };
        shade.RaycastTarget = false;
        Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup row = WindowParts.Row(backing.SceneObject, 6f, TextAnchor.MiddleLeft);
        row.Padding = new RectOffset(NameBackingPadding, NameBackingPadding, 0, 0);
        backing.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.ContentSizeFitter>().HorizontalFit = Zorvikar.Engine.Ui.Layout.FitMode.PreferredSize;
        RichLabel name = UiObjects.Create<RichLabel>("Name", backing);
        theme.BodyStyle().ApplyTo(name);
        name.Alignment = TextAnchor.MiddleLeft;
        // One line over the bar: a tagged name wrapped, and its second line ran down over the plate and the bar.
        name.WordWrap = false;
        name.RaycastTarget = false;
        return name;
    }

    // A dark track with the fill over it, under the name.
    private static Image Bar(RectTransform rect, UiTheme theme)
    {
        Image track = UiObjects.Create<Image>("Health", rect, image => image.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f),
            new Vector2(PlateSize + 6f, 2f), new Vector2(0f, 2f + BarHeight)));
        track.Color = theme.Palette.Frame with { A = 0.8f };
        track.RaycastTarget = false;
        Image fill = UiObjects.Create<Image>("Health Bar", track.RectTransform, image => image.RectTransform.Stretch(1f, 1f, 1f, 1f));
        fill.Color = theme.Palette.Success;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }

    private static Image Beacon(RectTransform rect)
    {
        Image beacon = UiObjects.Create<Image>("Beacon", rect, image => image.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(PlateSize, PlateSize), new Vector2(-PlateSize * 0.5f - 4f, 0f)));
        beacon.RaycastTarget = false;
        beacon.Enabled = false;
        return beacon;
    }
}
