using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// A realm's territory season in short, under a header naming its phase (running, ended, upcoming or inactive) in the
/// colours of a running season or of any other, with the time to its end or start counted down each second while shown.
/// The header's info button explains the phase in a tooltip.
/// </summary>
public sealed class TerritorySeasonPanel : ZorvikContentSubComponent, ITerritorySeasonHeader
{
    public const float RefreshSeconds = 1f;

    public const string TerritorySeason = "alliance_territory_season_title";
    public const string TerritoryPhaseInactive = "alliance_territory_season_title_inactive";
    public const string TerritoryPhaseActive = "alliance_territory_season_title_active";
    public const string TerritoryPhaseEnded = "alliance_territory_season_title_ended";
    public const string TerritoryPhaseUpcoming = "alliance_territory_season_title_upcoming";
    public const string InfoHeader = "alliance_territory_season_info_header";
    public const string InfoActive = "alliance_territory_season_info_active";
    public const string InfoInactive = "alliance_territory_season_info_inactive";
    public const string InfoUpcoming = "alliance_territory_season_info_upcoming";
    public const string InfoNone = "alliance_territory_season_info_none";

    public const float HeaderHeight = 32f;

    public static readonly Blueprint<TerritorySeasonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Season Panel", Build);

    // The English of each key, read when the language file lacks it.
    private static readonly Dictionary<string, string> Fallbacks = new(StringComparer.Ordinal)
    {
        [TerritorySeason] = "Territory Season: {0}",
        [TerritoryPhaseInactive] = "Inactive",
        [TerritoryPhaseActive] = "Active",
        [TerritoryPhaseEnded] = "Ended",
        [TerritoryPhaseUpcoming] = "Upcoming",
        [InfoHeader] = "Territory Season",
        [InfoActive] = "A season runs: alliances score points for the territory and landmarks they hold until it ends.",
        [InfoInactive] = "The season is over: its ranks are final until the next season begins.",
        [InfoUpcoming] = "A season begins soon: territory held when it starts scores from then on.",
        [InfoNone] = "No season is planned for this realm yet.",
    };

    private Routine? refresh;

    /// <summary>The header's background; the region map's season button tints it.</summary>
    public Image? seasonHeaderBgImage { get; private set; }

    public Image? seasonHeaderPatternImage { get; private set; }

    public Image? seasonHeaderBorderImage { get; private set; }

    /// <summary>The header's title: the season and its phase.</summary>
    public Label? titleText { get; private set; }

    public Label? stateText { get; private set; }

    private (TerritoryActiveState State, long Unit, long Count)? shownLine;

    public Button? infoButton { get; private set; }

    public long realmUid { get; private set; }

    /// <summary>The season state last shown.</summary>
    public TerritoryActiveState state { get; private set; }

    /// <summary>The phase named in the header's title for a season state.</summary>
    public static string PhaseKey(TerritoryActiveState shown) => shown switch
    {
        TerritoryActiveState.Active => TerritoryPhaseActive,
        TerritoryActiveState.Inactive => TerritoryPhaseEnded,
        TerritoryActiveState.Upcoming => TerritoryPhaseUpcoming,
        _ => TerritoryPhaseInactive,
    };

    /// <summary>What the info button's tooltip says of a season state.</summary>
    public static string InfoKey(TerritoryActiveState shown) => shown switch
    {
        TerritoryActiveState.Active => InfoActive,
        TerritoryActiveState.Inactive => InfoInactive,
        TerritoryActiveState.Upcoming => InfoUpcoming,
        _ => InfoNone,
    };

    /// <summary>The header's background, pattern and border colours for a season state: a running season's, or any other's.</summary>
    public static (Color Background, Color Pattern, Color Border) HeaderColours(UIColorPalette palette, TerritoryActiveState shown) =>
        shown == TerritoryActiveState.Active
            ? (palette.seasonHeaderBgActive.color, palette.seasonHeaderPatternActive.color, palette.seasonHeaderBorderActive.color)
            : (palette.seasonHeaderBgInactive.color, palette.seasonHeaderPatternInactive.color, palette.seasonHeaderBorderInactive.color);

    /// <summary>The client text of a season header key; its English while no language file has it.</summary>
    public static string Text(string key) => TerritoryState.Text(key, Fallbacks.GetValueOrDefault(key, key));

    public void Init(IPanelContext? panelContext, long realm)
    {
        SetContext(panelContext);
        realmUid = realm;
        ShowState(true);
        StopRoutine(refresh);
        refresh = SceneObject.ActiveInHierarchy ? StartRoutine(Refresh()) : null;
    }

    /// <summary>
    /// Shows the season result an owner that reads it on its own clock computed (the territory window does every 500 ms):
    /// the line is set again either way, since its countdown moves, and a change of state also renames the phase and
    /// recolours the header. A header never given a realm ignores it.
    /// </summary>
    public void UpdateStatus(TerritoryActiveResult result, TerritoryActiveState current, TerritoryActiveState previous)
    {
        if (realmUid == 0)
        {
            return;
        }

        if (current != state || current != previous)
        {
            InitStatus(current);
        }

        ShowLine(current, result.activePeriod, false);
    }

    // A disabled component's routines stop; shown again, the line is read again each second.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (realmUid != 0)
        {
            refresh = StartRoutine(Refresh());
        }
    }

    /// <summary>Names the phase in the title and gives the header the state's colours; a missing palette leaves them.</summary>
    private void InitStatus(TerritoryActiveState shown)
    {
        state = shown;
        if (titleText != null)
        {
            titleText.Text = StringUtils.SafeFormat(Text(TerritorySeason), Text(PhaseKey(shown))).ToUpperInvariant();
        }

        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        (Color background, Color pattern, Color border) = HeaderColours(palette, shown);
        foreach ((Image? image, Color colour) in new[] { (seasonHeaderBgImage, background), (seasonHeaderPatternImage, pattern), (seasonHeaderBorderImage, border) })
        {
            if (image != null)
            {
                image.Color = colour;
            }
        }
    }

    private void OnInfoClick()
    {
        if (infoButton == null)
        {
            return;
        }

        TerritoryActiveState now = TerritorySeasonsMainPanel.StateOf(CurrentResult());
        TooltipPanel.ShowTooltip(Context, Text(InfoKey(now)), Text(InfoHeader), infoButton.Transform, TooltipOrientation.Bottom, false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return new WaitForSeconds(RefreshSeconds);
            ShowState(false);
        }
    }

    private TerritoryActiveResult CurrentResult() =>
        SharedRealmUtils.GetTerritoryActiveState(SharedWorldMapUtils.GetRealmCache(realmUid)?.Realm, SharedRealmUtils.SeasonNoticeSeconds);

    private void ShowState(bool force)
    {
        TerritoryActiveResult result = CurrentResult();
        TerritoryActiveState shown = TerritorySeasonsMainPanel.StateOf(result);
        InitStatus(shown);
        ShowLine(shown, result.activePeriod, force);
    }

    // The line is written again only when it would read otherwise: its state or its countdown's shown count changed.
    private void ShowLine(TerritoryActiveState shown, ActivePeriod? period, bool force)
    {
        if (stateText == null)
        {
            return;
        }

        (long unit, long count) = TerritoryState.LineStep(shown, period);
        if (!force && shownLine == (shown, unit, count))
        {
            return;
        }

        stateText.Text = TerritoryState.Line(shown, period);
        shownLine = (shown, unit, count);
    }

    private static TerritorySeasonPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        TerritorySeasonPanel panel = root.AddComponent<TerritorySeasonPanel>();
        panel.seasonHeaderBgImage = UiObjects.Create<Image>("Header", rect);
        panel.seasonHeaderBgImage.Color = theme.Palette.Accent;
        panel.seasonHeaderBgImage.RaycastTarget = false;
        LayoutElement height = panel.seasonHeaderBgImage.SceneObject.AddComponent<LayoutElement>();
        height.MinHeight = HeaderHeight;
        RectTransform header = panel.seasonHeaderBgImage.RectTransform;

        // The title wraps in a narrow column, the header growing with it, and the info button keeps its place at the end.
        HorizontalLayoutGroup row = header.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(14, 2, 2, 2);
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        panel.seasonHeaderPatternImage = Strip("Pattern", header, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(6f, 0f));
        panel.seasonHeaderBorderImage = Strip("Border", header, Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 2f));
        panel.titleText = WindowParts.Text("Title Text", header, Text(TerritorySeason), theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.titleText.FontSize = theme.TextSizes.Caption;
        panel.titleText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        panel.infoButton = WindowParts.Button(header, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        panel.infoButton.OnClick.AddListener(panel.OnInfoClick);
        panel.stateText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        return panel;
    }

    private static Image Strip(string name, RectTransform header, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        Image strip = UiObjects.Create<Image>(name, header);
        strip.RectTransform.Place(anchorMin, anchorMax, offsetMin, offsetMax);
        strip.RaycastTarget = false;
        strip.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return strip;
    }
}
