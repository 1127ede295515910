using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>What the first headquarters level would give, shown before the alliance has built one.</summary>
public sealed class TerritoryFirstBuildStatsPanel : ZorvikContentSubComponent
{
    public const int FirstLevel = 1;

    public static readonly Blueprint<TerritoryFirstBuildStatsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory First Build Stats Panel", Build);

    public Label? headerText { get; private set; }

    public Button? infoButton { get; private set; }

    public TerritoryHQStatsPanel? statsPanel { get; private set; }

    /// <summary>Always level 1 of the headquarters document: the alliance does not change what a first build gives.</summary>
    public void Init(IPanelContext? panelContext, AllianceRecord? alliance)
    {
        SetContext(panelContext);
        if (headerText != null)
        {
            headerText.Text = StringUtils.SafeFormat(AllianceTerritoryDefines.Text(AllianceTerritoryDefines.AtRankFormat), FirstLevel);
        }

        statsPanel?.Init(panelContext, TerritoryHQStatsPanel.GetHQDocument(), FirstLevel);
    }

    private static TerritoryFirstBuildStatsPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Column(root, 6f);
        TerritoryFirstBuildStatsPanel panel = root.AddComponent<TerritoryFirstBuildStatsPanel>();
        RectTransform headerRow = WindowParts.Row("Header", rect, 8f, TextAnchor.MiddleLeft);
        panel.headerText = WindowParts.Text("Header Text", headerRow, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.headerText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // The first build explains nothing more than the list says; its button is there for the look it shares.
        panel.infoButton = WindowParts.Button(headerRow, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        panel.statsPanel = TerritoryHQStatsPanel.Blueprint.Instantiate(rect.SceneObject);
        panel.statsPanel.SceneObject.SetActive(true);
        return panel;
    }
}
