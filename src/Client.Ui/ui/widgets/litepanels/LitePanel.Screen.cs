/*
 * Shifts an activated panel back inside the screen by as much as its corners stick out.
 * OnActivated starts KeepOnScreen as a routine; it projects the four world corners through the UI
 * camera and turns each overhang into a shift in screen pixels. The panel is moved, not resized.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.LitePanels;

// Pushing a panel back on screen when one of its corners sticks out.
public partial class LitePanel
{
    /// <summary>
    /// Scratch buffer shared by all panels; it is filled and read with no yield in between, so the
    /// routines of several panels cannot mix their corners.
    /// </summary>
    private static readonly Vector3[] corners = new Vector3[4];

    private IEnumerator KeepOnScreen()
    {
        if (!panelAligned)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (CameraManager.Instance?.UICamera is not { } camera)
        {
            yield break;
        }

        float width = Screen.Width, height = Screen.Height;
        var rect = SceneObject.EnsureRectTransform();
        rect.GetWorldCorners(corners);
        Span<Vector3> screen = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            screen[i] = camera.WorldToScreenPoint(corners[i]);
        }

        for (int i = 0; i < 4; i++)
        {
            var point = screen[i];
            if (point.X >= 0 && point.X < width && point.Y >= 0 && point.Y < height)
            {
                continue;
            }

            // Each corner answers for one edge only: bottom-left the left, top-left the top, top-right the right,
            // bottom-right the bottom.
            Vector2? change = i switch
            {
                0 when point.X < 0 => new Vector2(-point.X, 0),
                1 when point.Y > height => new Vector2(0, height - point.Y),
                2 when point.X > width => new Vector2(width - point.X, 0),
                3 when point.Y < 0 => new Vector2(0, -point.Y),
                _ => null,
            };
            if (change is { } delta)
            {
                // The position is read afresh for each shift, so a left and a bottom correction
                // add up. On a screen 1920 wide, a top-right corner at X 1950 shifts the panel by
                // -30.
                var position = camera.WorldToScreenPoint(rect.Position);
                rect.Position = camera.ScreenToWorldPoint(new Vector3(position.X + delta.X, position.Y + delta.Y, position.Z));
            }
        }
    }
}
