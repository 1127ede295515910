using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine;

namespace Zorvikar.App.Tests;

/// <summary>
/// A tutorial indicator's arrow bobs on the engine's own time since the start, while a screen program sees the
/// indicator stand at a frame that depends on how soon the pool and the server delivered what came before it: a shot
/// taken a fixed time after that frame found the arrow anywhere in its bob. A set-up held back to the one frame of each
/// bob whose shot falls at the top of it shows the arrow where the reference run did, however loaded the machine was.
/// </summary>
internal static class IndicatorBob
{
    /// <summary>
    /// True on the frame whose shot, <paramref name="shotAfterSeconds"/> of game time later, finds the indicator's arrow
    /// at the top of its bob (within one frame's move); true at once for an overlay without an arrow.
    /// </summary>
    public static bool TopsAtShot(TutorialIndicatorOverlay overlay, double shotAfterSeconds)
    {
        if (overlay.indicator is not { arrowTransform: not null } indicator)
        {
            return true;
        }

        // The arrow stands at sin(k·t): its top at k·t = π/2 on every turn. A frame's window is the phase one frame
        // covers, so exactly one frame of each turn falls in it.
        double phase = indicator.timeMultiplier * (Time.ScaledTime + shotAfterSeconds);
        double window = indicator.timeMultiplier * Time.DeltaTime;
        double fromTop = ((phase - (Math.PI / 2)) % (2 * Math.PI) + (2 * Math.PI)) % (2 * Math.PI);
        return fromTop < window;
    }
}
