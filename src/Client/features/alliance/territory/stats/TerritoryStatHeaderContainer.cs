/*
 * Builds the titled block that groups statistic rows: a header line above an empty content column.
 * The title is left blank and the button without a listener; TerritoryHQStatsPanel sets both when
 * it instantiates the block, then adds its rows under contentTransform.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Territory.Stats;

/// <summary>A titled block of statistic rows: the header with its info button, and the rows under it.</summary>
public sealed class TerritoryStatHeaderContainer : Component
{
    public static readonly Blueprint<TerritoryStatHeaderContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Stat Header Container", Build);

    public TerritoryStatHeaderElement? header { get; private set; }

    public RectTransform? contentTransform { get; private set; }

    private static TerritoryStatHeaderContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Column(root, 2f);
        TerritoryStatHeaderContainer container = root.AddComponent<TerritoryStatHeaderContainer>();
        RectTransform headerRow = WindowParts.Row("Header", rect, 8f, TextAnchor.MiddleLeft);
        // The header component sits on the header line's own object, and its label and button are
        // that object's children.
        TerritoryStatHeaderElement header = headerRow.SceneObject.AddComponent<TerritoryStatHeaderElement>();
        header.headerText = WindowParts.Text("Header Text", headerRow, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        header.headerText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        header.infoButton = WindowParts.Button(headerRow, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        container.header = header;
        // Rows get a column of their own, so that adding them leaves the header line's layout
        // alone and keeps them below it.
        container.contentTransform = WindowParts.Column("Content", rect, 2f);
        return container;
    }
}
