/*
 * Hides the panel at a positive y: offset 0, height 300 and screen 720 give 0 + 150 + 360 = 510.
 */
namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>In from above the top edge.</summary>
public sealed class SlideInTopTransition(bool noDelay) : SlideInTransition(noDelay)
{
    protected override bool Vertical => true;

    public override float HiddenCoordinate(Panel panel) =>
        TransitionScreen.OffsetMax(panel).Y + TransitionScreen.RectSize(panel).Y / 2f + TransitionScreen.Size(panel).Y / 2f;
}
