using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>The unit's statistics: a header, its power, and one line an attribute under <see cref="content"/>.</summary>
public sealed class DetailedUnitInfoContainer : Component
{
    public static readonly Blueprint<DetailedUnitInfoContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Unit Statistics", Build);

    public Label? headerText { get; private set; }

    public Label? powerText { get; private set; }

    public RectTransform? content { get; private set; }

    private static DetailedUnitInfoContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 6f);
        DetailedUnitInfoContainer container = root.AddComponent<DetailedUnitInfoContainer>();
        container.headerText = WindowParts.Text("Header", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        container.powerText = WindowParts.Text("Power", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        container.content = WindowParts.Column("Attributes", rect, 4f);
        return container;
    }
}
