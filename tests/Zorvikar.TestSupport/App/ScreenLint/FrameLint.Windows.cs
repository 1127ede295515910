using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string PeeksPastWindow = "drawn in a sliver past a full window's edge";

    // A frame this much of its window's width is a full window's, which stands over what is under it (the HUD's
    // menus) whole; a popup's or a docked window's frame leaves the screen beside it in use.
    private const float FullWidth = 0.9f;

    // What stands under a full window is covered whole or stands whole beside it: a piece of the HUD whose edge shows
    // past the window's frame ("Ba" of a button, a badge's corner) reads as a fault of the window.
    private static void CheckSlivers(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (FrameWindow window in scope.Windows)
        {
            for (int i = 0; i < seen.Count; i++)
            {
                DrawnGraphic under = seen[i];
                // Texts, controls and pictures are what reads as a piece of the HUD; a plain strip (the HUD's side
                // borders, laid over the screen's margins while a window is open) reads as nothing. The bar a window
                // shows with itself is judged against the window by its own check.
                if (under.InWorld || scope.IsPointer(under) || scope.Windows.Any(w => UiTestPaths.IsAtOrBelow(under.SceneObject, w.Root))
                    || !(Readable(under) || FaceOf(under) != null || (under.Graphic is Image && under.Sprite != null))
                    || under.SceneObject.GetComponentInParent<Zorvikar.Client.Ui.Hud.HudHeaderBar>() != null)
                {
                    continue;
                }

                float cut = 0f;
                bool whole = false;
                for (int j = i + 1; j < seen.Count && !whole; j++)
                {
                    DrawnGraphic over = seen[j];
                    if (over.Graphic is not (Image or RawImage) || over.Alpha < Layer || Band(over) != null || scope.IsPointer(over))
                    {
                        continue;
                    }

                    float share = Share(over.Shown, under.Shown);
                    whole = share >= 0.98f;
                    if (UiTestPaths.IsAtOrBelow(over.SceneObject, window.Root) && scope.Involves(under, over) && over.Alpha >= Opaque && over.Shown.Width >= FullWidth * window.Area.Width
                        && Area(over.Shown) > AroundTimes * Area(under.Shown))
                    {
                        cut = MathF.Max(cut, share);
                    }
                }

                if (!whole && cut >= 0.02f)
                {
                    findings.Add(new(where, PathOf(under.SceneObject) + " past " + PathOf(window.Root), PeeksPastWindow, $"{(under.Text is { } text ? "\"" + text.Trim() + "\"" : "a picture")} {cut:P0} under the window"));
                }
            }
        }
    }
}
