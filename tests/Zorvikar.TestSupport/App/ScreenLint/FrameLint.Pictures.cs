using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    // Check 4: a square drawn in one colour where a picture belongs, the fall-back picture, and a window whose
    // backdrop lets the scene show through.
    private static void CheckPictures(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic image = seen[i];
            if (image.Graphic is not Image || !scope.Involves(image))
            {
                continue;
            }

            if (image.Sprite?.Name == Engine.Assets.Sprites.PlaceholderSprites.FallbackName)
            {
                findings.Add(new(where, PathOf(image.SceneObject), NoSprite, "the fall-back picture"));
            }
            else if (image.Sprite == null && image.Graphic.GetType() == typeof(Image) && IsSquare(image.Rect) && !CarriesSomething(seen, i) && !IsControlLook(image))
            {
                findings.Add(new(where, PathOf(image.SceneObject), NoSprite, $"a square of one colour {image.Rect.Width:0}×{image.Rect.Height:0} at {image.Rect.X:0},{image.Rect.Y:0}"));
            }
        }

        foreach (FrameWindow window in scope.Windows)
        {
            if (SeeThroughShare(seen, window, scope.Backdrops) is { } share and > 0.1f)
            {
                findings.Add(new(where, PathOf(window.Root), SeeThrough, $"the scene shows through {share:P0} of the window"));
            }
        }
    }

    // A control's own look (a toggle's box and mark, a slider's handle) and a mask's shape are plain by design. A
    // button's face is too, but not when it is all the button shows: a face with neither word nor pictogram on it
    // (its icon still clear) is a square of one colour where a picture belongs.
    private static bool IsControlLook(DrawnGraphic image)
    {
        if (image.SceneObject.GetComponent<Engine.Ui.Mask>() != null || image.SceneObject.GetComponent<Engine.Ui.RectMask2D>() != null)
        {
            return true;
        }

        for (SceneObject? at = image.SceneObject; at != null; at = at.Parent)
        {
            if (at.GetComponent<Selectable>() is { } control && (ReferenceEquals(control.TargetGraphic, image.Graphic) || at == image.SceneObject
                || (control is Toggle toggle && ReferenceEquals(toggle.Graphic, image.Graphic))))
            {
                return control is not Button || !HasClearIcon(image.SceneObject);
            }
        }

        return false;
    }

    // A face whose picture is still clear: what the button offers never came onto it.
    private static bool HasClearIcon(SceneObject face)
    {
        var below = new List<Image>();
        face.GetComponentsInDescendants(below);
        return below.Any(icon => icon.Color.A < Seen);
    }

    private static bool IsSquare(Rect rect) =>
        MathF.Min(rect.Width, rect.Height) >= PictureSide && MathF.Min(rect.Width, rect.Height) <= IconSide
        && MathF.Max(rect.Width, rect.Height) <= 1.5f * MathF.Min(rect.Width, rect.Height);

    // A plain square that something is drawn on (a badge's text, an icon on its tile) is a backdrop, not a picture.
    private static bool CarriesSomething(List<DrawnGraphic> seen, int index)
    {
        Rect square = seen[index].Shown;
        for (int j = index + 1; j < seen.Count; j++)
        {
            if (seen[j].Alpha >= Seen && seen[j].Shown.Overlaps(square) && Common(seen[j].Shown, square) >= 0.1f * MathF.Min(Area(square), Area(seen[j].Shown))
                && UiTestPaths.IsAtOrBelow(seen[j].SceneObject, seen[index].SceneObject.Parent ?? seen[index].SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    // The share of points over the window where what is drawn of the window and its backdrops, layer over layer, is
    // not opaque: the scene's colours show through there. Null for a window not on the screen.
    private static float? SeeThroughShare(List<DrawnGraphic> seen, FrameWindow window, IReadOnlyList<SceneObject> backdrops)
    {
        var mine = seen.Where(d => d.Graphic is Image or RawImage && !d.InWorld
            && (UiTestPaths.IsAtOrBelow(d.SceneObject, window.Root) || backdrops.Any(b => UiTestPaths.IsAtOrBelow(d.SceneObject, b)))).ToList();

        // Where the window lays its frame: a popup's root spans the screen, over which its dimmed layer lets the
        // scene show as it should.
        Rect area = window.Area;
        if (mine.Where(d => UiTestPaths.IsAtOrBelow(d.SceneObject, window.Root) && d.Shown.Overlaps(window.Area)).MaxBy(d => Area(d.Shown)) is { } frame)
        {
            area = frame.Shown.Intersect(window.Area);
        }

        if (area.Width <= 0f || area.Height <= 0f)
        {
            return null;
        }

        int through = 0;
        const int Across = 8;
        const int Down = 5;
        for (int x = 0; x < Across; x++)
        {
            for (int y = 0; y < Down; y++)
            {
                var point = new System.Numerics.Vector2(area.X + (area.Width * (x + 0.5f) / Across), area.Y + (area.Height * (y + 0.5f) / Down));
                float clear = 1f;
                foreach (DrawnGraphic d in mine)
                {
                    if (Contains(d.Shown, point))
                    {
                        clear *= 1f - d.Alpha;
                    }
                }

                through += clear > (window.HasBackground ? SeeThroughClear : ThroughClear) ? 1 : 0;
            }
        }

        return through / (float)(Across * Down);
    }
}
