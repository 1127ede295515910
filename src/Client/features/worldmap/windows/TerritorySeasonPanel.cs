using System.Collections;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// A realm's territory season in short, under a header: whether a season runs, is over, begins within a day, or none
/// is planned, with the time to its end or start counted down each second while shown.
/// </summary>
public sealed class TerritorySeasonPanel : ZorvikContentSubComponent
{
    public const float RefreshSeconds = 1f;

    public static readonly Blueprint<TerritorySeasonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Season Panel", Build);

    private Routine? refresh;

    /// <summary>The header's background; the region map's season button tints it.</summary>
    public Image? seasonHeaderBgImage { get; private set; }

    public Label? headerText { get; private set; }

    public Label? stateText { get; private set; }

    public long realmUid { get; private set; }

    /// <summary>The season state last shown.</summary>
    public TerritoryActiveState state { get; private set; }

    public void Init(IPanelContext? panelContext, long realm)
    {
        SetContext(panelContext);
        realmUid = realm;
        ShowState();
        StopRoutine(refresh);
        refresh = SceneObject.ActiveInHierarchy ? StartRoutine(Refresh()) : null;
    }

    /// <summary>
    /// Shows the season result an owner that reads it on its own clock computed (the territory window does every 500 ms);
    /// the line is set again either way, since its countdown moves. A header never given a realm ignores it.
    /// </summary>
    public void UpdateStatus(TerritoryActiveResult result, TerritoryActiveState current, TerritoryActiveState previous)
    {
        if (realmUid == 0)
        {
            return;
        }

        state = current;
        if (stateText != null)
        {
            stateText.Text = TerritoryState.Line(current, result.activePeriod);
        }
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

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return new WaitForSeconds(RefreshSeconds);
            ShowState();
        }
    }

    private void ShowState()
    {
        Realm? realm = SharedWorldMapUtils.GetRealmCache(realmUid)?.Realm;
        TerritoryActiveResult result = SharedRealmUtils.GetTerritoryActiveState(realm, TerritorySeasonsMainPanel.UpcomingCutoffSeconds);
        state = TerritorySeasonsMainPanel.StateOf(result);
        if (stateText != null)
        {
            stateText.Text = TerritoryState.Line(state, result.activePeriod);
        }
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
        height.MinHeight = height.PreferredHeight = 32f;
        panel.headerText = WindowParts.Text("Header Text", panel.seasonHeaderBgImage.RectTransform,
            TerritoryState.Text(TerritorySeasonsMainPanel.territorySeasonHeader, TerritorySeasonsMainPanel.HeaderFallback).ToUpperInvariant(), theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.headerText.WordWrap = false;
        panel.headerText.FontSize = theme.TextSizes.Caption;
        panel.headerText.RectTransform.Stretch(8f, 0f, 8f, 0f);
        panel.stateText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        return panel;
    }
}
