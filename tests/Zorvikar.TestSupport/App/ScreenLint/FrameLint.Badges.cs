using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    // Check 8: a count badge stands on its control's corner, on the control: one hung past the corner stands past the
    // edge of the strip or window that holds the control (the HUD's right column at the screen's edge, a menu's top)
    // and over its neighbour's face.
    private static void CheckBadges(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (DrawnGraphic badge in seen)
        {
            if (badge.InWorld || badge.SceneObject.GetComponent<HUDNotification>() == null || !scope.Involves(badge)
                || badge.SceneObject.Parent?.GetComponentInParent<Selectable>() is not { } control)
            {
                continue;
            }

            if (seen.FirstOrDefault(d => d.SceneObject == control.SceneObject && !d.IsText) is not { Graphic: not null } face)
            {
                continue;
            }

            Rect on = face.Rect;
            Rect at = badge.Rect;
            if (at.X < on.X - Slack || at.Y < on.Y - Slack || at.XMax > on.XMax + Slack || at.YMax > on.YMax + Slack)
            {
                findings.Add(new(where, PathOf(badge.SceneObject), BadgePastControl,
                    $"the badge at {at.X:0},{at.Y:0} to {at.XMax:0},{at.YMax:0} past its control {PathOf(control.SceneObject)} at {on.X:0},{on.Y:0} to {on.XMax:0},{on.YMax:0}"));
            }
        }
    }
}
