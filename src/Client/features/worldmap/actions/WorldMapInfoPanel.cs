using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// The plate beside the world map's ring that names what was selected: the sector and its cell, the city with its
/// owner and alliance, the location, the territory node, the march or the brakka. Names that players type are shown
/// as typed.
/// </summary>
public sealed class WorldMapInfoPanel : Component
{
    public const string NodeName = "World Map Info Panel";
    public const float Width = 300f;
    public const string RegionNameKey = "region_name";
    public const string RegionNameFallback = "Region";

    public static readonly Blueprint<WorldMapInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(NodeName, Build);

    private SceneObject? connector;
    private Transform? spinner;

    public Label? title { get; set; }

    public RichLabel? body { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public IPanelContext? Context { get; private set; }

    public long realmUid { get; private set; }

    public string? realmSubtype { get; private set; }

    public RealmVector? tile { get; private set; }

    public March? march { get; private set; }

    public WorldMapBrakka? brakka { get; private set; }

    public void SetParentLinks(SceneObject? connectorBar, Transform? spinnerTransform)
    {
        connector = connectorBar;
        spinner = spinnerTransform;
    }

    /// <summary>Forgets the selection and empties the texts.</summary>
    public void Clear()
    {
        march = null;
        brakka = null;
        tile = null;
        SetTexts(string.Empty, string.Empty);
    }

    public void SetTileSelection(IPanelContext? context, long realm, string? subtype, int x, int y, March? selectedMarch, WorldMapBrakka? selectedBrakka)
    {
        Context = context;
        realmUid = realm;
        realmSubtype = subtype;
        tile = new RealmVector(x, y);
        march = selectedMarch;
        brakka = selectedBrakka;
    }

    /// <summary>An empty cell: the region it lies in and its coordinates.</summary>
    public void ShowSectorInfo(RealmGridData? gridData)
    {
        string region = tile is { } cell && SharedWorldMapUtils.GetZoneClient(realmSubtype, cell.x, cell.y)?.GetNameWithDeterminer()?.GetTranslation() is { Length: > 0 } name
            ? name
            : LanguageContext.GetScriptLanguageEntry(RegionNameKey, RegionNameFallback) ?? RegionNameFallback;
        Show(region, Coordinates());
    }

    /// <summary>What stands on the cell: a city and its owner, a location, a territory node or a landmark.</summary>
    public void ShowOccupiedTileInfo(RealmCache? realmCache, RealmGridData? gridData)
    {
        if (tile is not { } cell || gridData == null)
        {
            Show(string.Empty, Coordinates());
            return;
        }

        if (gridData.GetRealmCityAt(cell.x, cell.y) is { } realmCity)
        {
            var owner = realmCity.player as Data.Model.Players.Player;
            string alliance = owner?.GetAllianceUid() is > 0 and var allianceUid && gridData.GetAllianceTag(allianceUid) is { Length: > 0 } tag
                ? "[" + PlayerText.ForRichText(tag) + "] "
                : string.Empty;
            Show(PlayerText.ForRichText(owner?.Name), alliance + Level(realmCity.city.GetLevel()) + "\n" + Coordinates());
            return;
        }

        if (gridData.GetLocationAt(cell.x, cell.y) is { } location)
        {
            Show(SharedUILanguageUtils.SafeGetServerName(location) ?? location.Subtype ?? string.Empty, Level(location.Level) + "\n" + Coordinates());
            return;
        }

        if (SharedWorldMapUtils.GetTerritoryNodeAt(realmCache, cell.x, cell.y) is { } node)
        {
            Show(PlayerText.ForRichText(node.Name ?? node.Subtype), Level(node.Level) + "\n" + Coordinates());
            return;
        }

        Show(string.Empty, Coordinates());
    }

    public void ShowMarchInfo(March? shown)
    {
        string owner = shown?.Owner is Data.Model.Players.Player player ? PlayerText.ForRichText(player.Name) : string.Empty;
        Show(shown?.Intent.ToString() ?? string.Empty, owner + "\n" + Coordinates());
    }

    public void ShowBrakkaInfo(WorldMapBrakka? shown) => Show(shown?.subtype ?? string.Empty, Coordinates());

    private void Show(string header, string text)
    {
        SetTexts(header, text);
        connector?.SetActive(true);
        SceneObject.SetActive(true);
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
        }
    }

    private void SetTexts(string header, string text)
    {
        if (title != null)
        {
            title.Text = header;
        }

        if (body != null)
        {
            body.Text = text;
        }
    }

    private string Coordinates() => tile is { } cell
        ? "X: " + cell.x.ToString(CultureInfo.InvariantCulture) + "  Y: " + cell.y.ToString(CultureInfo.InvariantCulture)
        : string.Empty;

    private static string Level(int level) => "Lv. " + level.ToString(CultureInfo.InvariantCulture);

    private static WorldMapInfoPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(Width, 0f);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame with { A = 0.9f };
        background.RaycastTarget = false;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(16, 16, 12, 12);
        column.Spacing = 6f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        WorldMapInfoPanel panel = root.AddComponent<WorldMapInfoPanel>();
        panel.canvasGroup = group;
        panel.title = WindowParts.Text("Title", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        panel.body = WindowParts.RichMessage(rect, string.Empty, TextAnchor.UpperLeft, "Body", theme);
        panel.body.RaycastTarget = false;
        return panel;
    }
}
