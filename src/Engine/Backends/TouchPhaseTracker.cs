using System.Numerics;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Backends;

/// <summary>
/// Gives a device's touch points, which carry no phase, the phase they are in by comparing with the last frame's ids:
/// new ones began, known ones moved or held still, missing ones ended (reported once).
/// </summary>
internal sealed class TouchPhaseTracker
{
    /// <summary>The most points a device reports at once.</summary>
    public const int MaxPoints = 10;

    private readonly List<TouchPoint> held = [];

    /// <summary>Writes this frame's fingers to <paramref name="touches"/>, ids counted from 1 since touch 0 is the mouse.</summary>
    public void Report(ReadOnlySpan<(int Id, Vector2 Position)> points, Vector2 mouse, bool mouseDown, List<TouchPoint> touches)
    {
        touches.Clear();
        foreach (var (osId, position) in points)
        {
            // A desktop reports the held mouse as a touch point too; the engine already makes touch 0 from it.
            if (mouseDown && points.Length == 1 && position == mouse)
            {
                continue;
            }

            var id = osId + 1;
            var last = IndexOf(held, id);
            var phase = last < 0 ? TouchPhase.Began : held[last].Position == position ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new TouchPoint(id, position, phase));
        }

        foreach (var finger in held)
        {
            if (IndexOf(touches, finger.FingerId) < 0)
            {
                touches.Add(finger with { Phase = TouchPhase.Ended });
            }
        }

        held.Clear();
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Ended)
            {
                held.Add(touch);
            }
        }
    }

    private static int IndexOf(List<TouchPoint> touches, int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }
}
