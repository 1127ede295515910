using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>One source of the alliance's territory points: what it is, what it is worth, and the points it gives.</summary>
public class AllianceTerritoryPointsElement : Component
{
    public const string PointsTerritory = "alliance_territory_point_source_name_territory";
    public const string TerritorySectors = "alliance_territory_point_source_sectors";
    public const string PointsLabel = "alliance_territory_points_label";

    public static readonly Blueprint<AllianceTerritoryPointsElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Territory Points Element", root => Build<AllianceTerritoryPointsElement>(root).Element);

    public Image? icon { get; private set; }

    public Label? titleText { get; private set; }

    public Label? worthText { get; private set; }

    public Label? pointsText { get; private set; }

    public Label? pointsLabelText { get; private set; }

    /// <summary>The territory itself as a source: the sectors the alliance holds.</summary>
    public void Init(IPanelContext? panelContext, AllianceRecord alliance)
    {
        if (icon != null)
        {
            SpriteResourceUtils.LoadAllianceSprite(this, AllianceSpriteType.Territory, icon, panelContext?.AssetTrackers);
        }

        SetTitle(Text(PointsTerritory, "Territory"));
        if (worthText != null)
        {
            worthText.Text = StringUtils.SafeFormat(Text(TerritorySectors, "{0} Sectors"), alliance.Territory);
        }
    }

    public void SetTitle(string text)
    {
        if (titleText != null)
        {
            titleText.Text = text;
        }
    }

    public void SetPoints(string text)
    {
        if (pointsText != null)
        {
            pointsText.Text = text;
        }
    }

    /// <summary>Builds the row under <paramref name="root"/> with an element of kind <typeparamref name="T"/>; its layout root is given back for rows that add to it.</summary>
    protected static (T Element, RectTransform Row) Build<T>(SceneObject root)
        where T : AllianceTerritoryPointsElement, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = Row(root, 10f, 8, 6);
        Image background = root.AddComponent<Image>();
        background.Color = theme.Palette.Frame;
        background.RaycastTarget = false;
        T made = root.AddComponent<T>();
        AllianceTerritoryPointsElement element = made;
        // The source's picture shows once it has loaded; until then nothing stands in its place.
        element.icon = UiObjects.Create<Image>("Icon", rect);
        element.icon.RaycastTarget = false;
        element.icon.Enabled = false;
        LayoutElement iconSize = element.icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 40f;
        RectTransform texts = WindowParts.Column("Texts", rect, 2f);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.titleText = Caption("Title", texts, theme, TextAnchor.MiddleLeft);
        element.worthText = Caption("Worth", texts, theme, TextAnchor.MiddleLeft);
        RectTransform points = WindowParts.Column("Points", rect, 2f);
        element.pointsText = Caption("Points Text", points, theme, TextAnchor.MiddleRight);
        element.pointsLabelText = Caption("Points Label", points, theme, TextAnchor.MiddleRight);
        element.pointsLabelText.Text = Text(PointsLabel, "Points");
        return (made, rect);
    }

    // The root's children side by side at their preferred sizes, centred on the row's height.
    private static RectTransform Row(SceneObject root, float spacing, int horizontalPadding, int verticalPadding)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.Padding = new RectOffset(horizontalPadding, horizontalPadding, verticalPadding, verticalPadding);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }

    // The client text of a key; the fallback while no language file has it.
    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private static Label Caption(string name, RectTransform parent, UiTheme theme, TextAnchor alignment)
    {
        Label label = WindowParts.Text(name, parent, string.Empty, theme.BodyStyle(), alignment);
        label.FontSize = theme.TextSizes.Caption;
        label.WordWrap = false;
        return label;
    }
}
