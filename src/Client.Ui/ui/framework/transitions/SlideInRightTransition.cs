/*
 * Hides the panel at a positive x: offset 0, width 400 and screen 1280 give 0 + 200 + 640 = 840.
 */
namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>In from beyond the right edge.</summary>
public sealed class SlideInRightTransition(bool noDelay) : SlideInTransition(noDelay)
{
    protected override bool Vertical => false;

    public override float HiddenCoordinate(Panel panel) =>
        TransitionScreen.OffsetMax(panel).X + TransitionScreen.RectSize(panel).X / 2f + TransitionScreen.Size(panel).X / 2f;
}
