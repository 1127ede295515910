using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>
/// The territory window's page: a left column (the headquarters header, its preview, then the state's headquarters
/// panels) and a right column (the season header, then the state's season or statistics panels).
/// </summary>
public sealed class AllianceTerritoryContentsPanel : ZorvikContentSubComponent
{
    public const float ColumnSpacing = 24f;

    public static readonly Blueprint<AllianceTerritoryContentsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Territory Contents Panel", Build);

    public RectTransform? leftContentTransform { get; private set; }

    public TerritoryHQHeader? hqHeader { get; private set; }

    public AllianceTerritoryHQ3DPanel? hq3DPanel { get; private set; }

    public RectTransform? rightContentTransform { get; private set; }

    public ITerritorySeasonHeader? seasonPanel { get; private set; }

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        hq3DPanel?.Init(panelContext);
    }

    private static AllianceTerritoryContentsPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 16f, 24f, 16f);
        HorizontalLayoutGroup columns = root.AddComponent<HorizontalLayoutGroup>();
        columns.Spacing = ColumnSpacing;
        columns.ChildControlWidth = columns.ChildControlHeight = true;
        columns.ChildForceExpandWidth = columns.ChildForceExpandHeight = true;
        AllianceTerritoryContentsPanel panel = root.AddComponent<AllianceTerritoryContentsPanel>();

        RectTransform left = Column("Left Column", rect);
        panel.hqHeader = Header(left, theme);
        panel.hq3DPanel = AllianceTerritoryHQ3DPanel.Blueprint.Instantiate(left.SceneObject);
        panel.hq3DPanel.SceneObject.SetActive(true);
        panel.leftContentTransform = Column("Left Content", left);

        RectTransform right = Column("Right Column", rect);
        // Without the world map's season header (a client whose world map gave none) the column starts with the state's panels.
        panel.seasonPanel = WindowFactory.Instance?.GetEntry<IWorldMapParts>()?.MakeSeasonHeader(right.SceneObject);
        panel.seasonPanel?.SceneObject.SetActive(true);
        panel.rightContentTransform = Column("Right Content", right);
        // The right column's panels share its spare height as the left column's preview does, so its buttons stand at the foot too.
        panel.rightContentTransform.SceneObject.GetComponent<LayoutElement>()!.FlexibleHeight = 1f;
        return panel;
    }

    private static RectTransform Column(string name, RectTransform parent)
    {
        RectTransform column = WindowParts.Column(name, parent, 10f);
        // Both columns prefer no width of their own, so that they share the page evenly whatever they hold.
        LayoutElement width = column.SceneObject.AddComponent<LayoutElement>();
        width.MinWidth = width.PreferredWidth = 0f;
        width.FlexibleWidth = 1f;
        return column;
    }

    private static TerritoryHQHeader Header(RectTransform parent, UiTheme theme)
    {
        RectTransform rect = WindowParts.Column("HQ Header", parent, 4f);
        TerritoryHQHeader header = rect.SceneObject.AddComponent<TerritoryHQHeader>();
        header.headerText = WindowParts.Text("Header Text", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        header.headerText.FontSize = theme.TextSizes.Body;
        header.statusText = WindowParts.Text("Status Text", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        header.statusText.FontSize = theme.TextSizes.Caption;
        RectTransform health = WindowParts.Row("Health Panel", rect, 8f, TextAnchor.MiddleLeft);
        header.healthPanel = health.SceneObject;
        // The bar and its percentage alone said nothing of what they measured.
        Label caption = WindowParts.Text("Health Caption", health, AllianceTerritoryDefines.Text(AllianceTerritoryDefines.HealthCaption), theme.BodyStyle(), TextAnchor.MiddleLeft);
        caption.FontSize = theme.TextSizes.Caption;
        caption.WordWrap = false;
        header.healthSlider = StockWidgets.Slider(health, "Health Slider");
        header.healthSlider.Interactable = false;
        // Health is shown, not set: the bar has no handle to drag.
        header.healthSlider.HandleRect?.SceneObject.SetActive(false);
        LayoutElement sliderSize = header.healthSlider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.FlexibleWidth = 1f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 24f;
        header.healthText = WindowParts.Text("Health Text", health, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        header.healthText.FontSize = theme.TextSizes.Caption;
        header.healthText.WordWrap = false;
        health.SceneObject.SetActive(false);
        return header;
    }
}
