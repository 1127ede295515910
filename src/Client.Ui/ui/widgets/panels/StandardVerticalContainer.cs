using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A titled block: its header line over the rows put into its content, top to bottom.</summary>
public class StandardVerticalContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<StandardVerticalContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Standard Vertical Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        StandardVerticalContainer container = root.AddComponent<StandardVerticalContainer>();
        container.headerText = WindowParts.Title(rect, string.Empty);
        container.headerTransform = container.headerText.RectTransform;
        container.content = WindowParts.Column("Content", rect, 12f);
        container.content.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        return container;
    });

    /// <summary>The header line; hidden where the block's place says what it holds.</summary>
    public RectTransform? headerTransform;

    public Label? headerText;

    /// <summary>Where the block's rows go.</summary>
    public RectTransform? content;
}
