/*
 * Shows one statistic of a carrier as a row with its name on the left and its bonus on the right.
 * Build creates the row with empty labels, and Init fills them from a Stat; it can be called again
 * to show another one.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A carrier's bonus to a march: the statistic's name and its modifier as a signed percentage.</summary>
public class MarchCarrierStatElement : Component
{
    public static readonly Blueprint<MarchCarrierStatElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Carrier Stat Element", Build);

    public Label? nameText;
    public Label? bonusText;

    /// <summary>
    /// A null stat throws before either label changes. The name falls back in steps: the server's
    /// language entry, then the raw name, then empty text. A label that is not set is skipped.
    /// </summary>
    public virtual void Init(Stat stat)
    {
        ArgumentNullException.ThrowIfNull(stat);
        nameText?.Text = LanguageContext.GetServerLanguageEntry(stat.Name) ?? stat.Name ?? string.Empty;
        bonusText?.Text = FormatUtils.DisplayModifierAsSignedPercentage(stat.Modifier, 1);
    }

    private static MarchCarrierStatElement Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        MarchParts.Row(root, 8f);
        MarchCarrierStatElement element = root.AddComponent<MarchCarrierStatElement>();
        element.nameText = WindowParts.Text("Name", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        // The name takes the spare width, which pushes the bonus to the row's right end.
        element.nameText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        element.bonusText = WindowParts.Text("Bonus", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        return element;
    }
}
