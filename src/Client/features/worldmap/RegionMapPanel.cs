/*
 * Runs the region map from one entry point: Init ties the panel to a realm, hooks up the grid, the
 * two coordinate fields and the activity change event, and then fills the texts. A tap on the map
 * just writes the fields, and their change event leads to UpdateBeacon, so tapped and typed
 * coordinates take the same path through validation to the beacon. Pressing go empties the fields
 * and stops listening to them until the next Init, then hands over to the beacon's own click.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The region map of a realm: the diamond of its cells with the home and headquarters beacons, the realm's name, age
/// and level, and an x and y entry that a tap on the map fills; valid coordinates place the search beacon, and go (or a
/// tap on any beacon) closes the map and takes the world camera there.
/// </summary>
public partial class RegionMapPanel : ZorvikContentPanel, IRealmContent
{
    public const string RegionMapHeaderText = "region_map_header_text";
    public const string formatRegionName = "format_regionmap_region_name";
    public const string searchErrorMessage = "format_search_error_message";
    public const string ErrorHeaderKey = "error_header_text";

    public RegionMapViewController? grid;
    public Label? regionNameText;
    public Label? regionAgeText;
    public Label? regionLevelText;
    public ZorvikInputField? xCoordinate;
    public ZorvikInputField? yCoordinate;
    public Label? coordinatesHintText;

    /// <summary>The key's row for the alliance headquarters' beacon: a player whose alliance has none on the map never sees that beacon.</summary>
    public SceneObject? allianceLegendRow;
    public Button? goButton;
    public RectTransform? territoryContainerTransform;
    /// <summary>The season summary to make; none leaves the season button alone.</summary>
    public Blueprint<TerritorySeasonPanel>? territoryPanelBlueprint = TerritorySeasonPanel.Blueprint;

    /// <summary>The season summary, made the first time the map shows a realm.</summary>
    public TerritorySeasonPanel? territorySeason { get; private set; }
    public Button? territoryButton;

    /// <summary>
    /// May still point at a beacon that has been destroyed; SearchBeacon is the check that it is
    /// live.
    /// </summary>
    private RegionMapBeacon? searchBeacon;
    /// <summary>
    /// True once Init has subscribed to ActivityChanged, so that a repeated Init adds no second
    /// handler and OnDestroy unsubscribes only what was subscribed.
    /// </summary>
    private bool subscribed;

    /// <summary>The realm the map was last shown for; null before it was.</summary>
    public long? shownRealm { get; private set; }

    public string? shownRealmSubtype { get; private set; }

    /// <summary>
    /// A destroyed beacon reads as null here, which makes UpdateBeacon spawn a new one instead of
    /// moving a dead one.
    /// </summary>
    public RegionMapBeacon? SearchBeacon => searchBeacon is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// May be called again for another realm. The grid comes first because the coordinate hint
    /// reads its RealmSize.
    /// </summary>
    public virtual void Init(long realm, string? realmSubtype)
    {
        shownRealm = realm;
        shownRealmSubtype = realmSubtype;
        grid?.Init(realm, realmSubtype);
        if (grid != null)
        {
            // Removing before adding leaves one handler however often Init runs; a second one
            // would write the fields twice for one tap.
            grid.OnMapClicked -= OnMapClicked;
            grid.OnMapClicked += OnMapClicked;
        }

        ShowCoordinateHints();
        allianceLegendRow?.SetActive(AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()?.NetworkAlliance) != null);
        ListenToInputs(true);
        if (!subscribed)
        {
            subscribed = true;
            ActivityManager.GetActivityManager().ActivityChanged += OnActivityChanged;
        }

        SetTexts(realm);
    }

    /// <summary>
    /// Left empty because the header carries the realm's name, which is known once Init has run;
    /// SetTexts sets it then.
    /// </summary>
    public override void SetHeader()
    {
    }

    public const string CoordinatesHintKey = "region_map_coordinates_hint";
    /// <summary>
    /// The placeholder takes the last cell, not the size: a realm of size 800 reads "0-799".
    /// </summary>
    public const string CoordinatesHintFallback = "Tap the map or type a cell: 0-{0}";

    /// <summary>The line under the coordinate fields: what goes in them, with the realm's last cell; none for a realm of no size.</summary>
    public static string CoordinatesHint(int realmSize) => realmSize > 0
        ? StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(CoordinatesHintKey, CoordinatesHintFallback) ?? CoordinatesHintFallback, (realmSize - 1).ToString(CultureInfo.InvariantCulture))
        : string.Empty;

    private void ShowCoordinateHints()
    {
        if (coordinatesHintText != null)
        {
            coordinatesHintText.Text = CoordinatesHint(grid?.RealmSize ?? 0);
        }
    }

    /// <summary>Opens the territory seasons window for the shown realm, once its record is cached.</summary>
    public void OnTerritorySeasonClicked()
    {
        // The realm's record is tested before the window is asked for, so without a cached record
        // no window is requested and the click does nothing.
        if (shownRealm is not { } realm || SharedWorldMapUtils.GetRealmCache(realm)?.Realm is not { } record
            || WindowFactory.Instance?.GetTerritorySeasonsMainPanel() is not { } window || window.GetContentPanel<TerritorySeasonsMainPanel>() is not { } seasons)
        {
            return;
        }

        // The content gets its record before the window is shown.
        seasons.Init(record);
        ActivityManager.Show(window, true);
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            ActivityManager.GetActivityManager().ActivityChanged -= OnActivityChanged;
        }

        base.OnDestroy();
    }

    private void SetTexts(long realm)
    {
        Realm? record = SharedWorldMapUtils.GetRealmCache(realm)?.Realm;
        // The record's name is a language key, shown as it stands when it has no translation;
        // without a record or a name in it, the name is worked out from the realm's number.
        string? name = record?.GetName() is { } key ? LanguageContext.GetServerLanguageEntry(key) ?? key : Realm.DetermineRealmName(realm);
        string? header = LanguageContext.GetScriptLanguageEntry(RegionMapHeaderText, null);
        if (header == null || name == null)
        {
            // A missing header or name costs just the window's header; the labels below are still
            // filled.
            LogUtils.LogWarning("Header Text and/or Real Name has returned null");
        }
        else
        {
            GetWindow()?.SetHeaderText(StringUtils.SafeFormat(header, name.ToUpperInvariant()), true);
        }

        if (regionNameText != null)
        {
            // The second upper-casing covers the words of the format itself, not just the name put
            // into it.
            regionNameText.Text = StringUtils.SafeFormat(Text(formatRegionName), (name ?? string.Empty).ToUpperInvariant()).ToUpperInvariant();
        }

        if (regionAgeText != null)
        {
            // Whole days since the realm's start: 200000 seconds give 2. A start that lies ahead,
            // or a missing record, shows 0.
            long days = record == null ? 0 : Math.Max(0, (TimerManager.GetServerTimeSeconds() - record.StartTime) / 86400);
            regionAgeText.Text = days.ToString(CultureInfo.InvariantCulture);
        }

        ShowSeasonSummary(realm);

        if (regionLevelText != null)
        {
            // The age's enum number padded to two digits, so 3 reads "03"; without a record it is
            // that of RealmAge.New.
            regionLevelText.Text = ((int)(record?.Age ?? RealmAge.New)).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');
        }
    }

    private void ShowSeasonSummary(long realm)
    {
        // Made once and kept; later calls skip this block and just run Init on the same panel for
        // the new realm.
        if (territorySeason == null && territoryPanelBlueprint != null && territoryContainerTransform != null)
        {
            territorySeason = territoryPanelBlueprint.Instantiate(territoryContainerTransform.SceneObject);
            // First among its siblings, the summary is drawn behind whatever else the container
            // holds.
            territorySeason.Transform.SetAsFirstSibling();
            territorySeason.SceneObject.SetActive(true);
            if (territoryButton != null)
            {
                territoryButton.TargetGraphic = territorySeason.seasonHeaderBgImage;
            }
        }

        territorySeason?.Init(Context, realm);
    }

    private void OnMapClicked(int x, int y)
    {
        int size = grid?.RealmSize ?? 0;
        // Cells run from 0 to size - 1, so with size 800 a tap at 799 passes and one at 800 is
        // dropped. Without a grid the size is 0 and no tap is taken.
        if (size <= 0 || x < 0 || y < 0 || x >= size || y >= size || xCoordinate?.inputField == null || yCoordinate?.inputField == null)
        {
            return;
        }

        // Each write is heard by UpdateBeacon on its own. On the first tap the x alone does
        // nothing, as y is still empty; with (10, 20) entered, a tap at (30, 40) takes the beacon
        // through (30, 20) first.
        xCoordinate.SetText(x.ToString(CultureInfo.InvariantCulture));
        yCoordinate.SetText(y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The changed text is ignored, because a position needs both fields; while one is empty,
    /// nothing happens.
    /// </summary>
    private void UpdateBeacon(string _)
    {
        string? xText = xCoordinate?.inputField?.Text;
        string? yText = yCoordinate?.inputField?.Text;
        if (string.IsNullOrEmpty(xText) || string.IsNullOrEmpty(yText))
        {
            return;
        }

        if (SharedWorldMapUtils.ValidateRealmLocationInput(shownRealmSubtype, xText, yText, out int x, out int y) != RealmLocationTextValidation.Success)
        {
            // Refused input leaves a beacon placed earlier where it stands.
            NotificationBox.Show(Text(ErrorHeaderKey), StringUtils.SafeFormat(Text(searchErrorMessage), Array.Empty<object?>()), NotificationBoxStyle.None, NotificationBoxResult.Ok);
            return;
        }

        // Moving the live beacon keeps a single search beacon on the map and adds no second
        // listener to the go button.
        if (SearchBeacon is { } beacon)
        {
            beacon.SetWorldMapPosition(x, y);
            grid?.UpdateLocations();
            return;
        }

        searchBeacon = grid?.SpawnSearchBeacon(x, y);
        if (searchBeacon != null && goButton != null)
        {
            // The local is known not to be null, and the listener keeps this very beacon instead
            // of reading the field when pressed.
            RegionMapBeacon armed = searchBeacon;
            goButton.OnClick.AddListener(() => OnGoButtonClicked(armed));
        }
    }

    /// <summary>
    /// The panel is tidied before the beacon's click, which comes last because it leaves the map.
    /// </summary>
    private void OnGoButtonClicked(RegionMapBeacon beacon)
    {
        ClearInputs();
        goButton?.OnClick.RemoveAllListeners();
        ListenToInputs(false);
        beacon.OnBeaconClick();
    }

    /// <summary>
    /// Which activities changed does not matter: a change of either drops the coordinates entered
    /// and the go button's action.
    /// </summary>
    private void OnActivityChanged(IActivity? activity, IActivity? previous)
    {
        ClearInputs();
        goButton?.OnClick.RemoveAllListeners();
    }

    // An empty input places no beacon and shows no box, so emptying them is heard harmlessly.
    private void ClearInputs()
    {
        xCoordinate?.SetText(string.Empty);
        yCoordinate?.SetText(string.Empty);
    }

    private void ListenToInputs(bool listen)
    {
        foreach (InputField? field in new[] { xCoordinate?.inputField, yCoordinate?.inputField })
        {
            // Removed even when listening is wanted, so that turning it on twice still leaves one
            // listener per field.
            field?.OnValueChanged.RemoveListener(UpdateBeacon);
            if (listen)
            {
                field?.OnValueChanged.AddListener(UpdateBeacon);
            }
        }
    }

    /// <summary>
    /// A key without an entry is shown as the key itself, so callers never get null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
