/*
 * Draws a share as a pie slice with an icon on top. The blueprint stacks a disc, a fill and an
 * icon, and SetFill then sets how much of the disc the fill covers. No picture is given to the
 * icon here; iconImage is exposed for that.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>A pie of one group of unit types: a radial fill over a dim disc, its group's icon in the middle.</summary>
public sealed class AllianceBreakdownChart : Component
{
    public const float Side = 160f;

    public static readonly Blueprint<AllianceBreakdownChart> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Breakdown Chart", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        // Minimum and preferred sizes are equal, so a layout group has no smaller size to shrink
        // the chart to.
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = Side;
        Image disc = root.AddComponent<Image>();
        disc.Color = Zorvikar.Client.Ui.Framework.UiTheme.Default.Palette.Neutral;
        disc.RaycastTarget = false;
        AllianceBreakdownChart chart = root.AddComponent<AllianceBreakdownChart>();
        chart.fillImage = UiObjects.Create<Image>("Fill", rect, image => image.RectTransform.Stretch());
        chart.fillImage.Color = Zorvikar.Client.Ui.Framework.UiTheme.Default.Palette.Success;
        chart.fillImage.RaycastTarget = false;
        // The icon is created after the fill so that it is drawn over it. An inset of 40 on each
        // side of the 160 square leaves it 80 by 80.
        chart.iconImage = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch(40f, 40f, 40f, 40f));
        chart.iconImage.RaycastTarget = false;
        return chart;
    });

    public Image? fillImage { get; private set; }

    public Image? iconImage { get; private set; }

    /// <summary>The share shown, from the top clockwise round the whole circle.</summary>
    public void SetFill(float amount)
    {
        if (fillImage == null)
        {
            return;
        }

        // The fill amount has an effect only on an image of the filled type, so the type and
        // direction are set along with it. The amount is a fraction of the circle: 0.25 covers the
        // quarter from the top to the right-hand side.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = (int)Origin360.Top;
        fillImage.FillClockwise = true;
        fillImage.FillAmount = amount;
    }
}
