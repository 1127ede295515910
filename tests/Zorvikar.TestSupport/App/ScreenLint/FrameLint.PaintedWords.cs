using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string PaintedTooSmall = "placeholder's painted words too small to read";
    public const string PaintedCut = "placeholder's painted words cut by what is drawn over them";
    public const string PaintedBroken = "placeholder's painted word broken inside itself";

    // Check 10: a placeholder picture's painted words come out large enough for a player to read at the size the
    // picture is drawn: no smaller than the smallest text, with the same half pixel of rounding, since a word is read
    // alike whether a label draws it or a picture has it painted in (at 7 pixels the sidebar's "Base" and the turn
    // order's names passed and were hard to read).
    private static void CheckPaintedSizes(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (DrawnGraphic picture in seen)
        {
            if (PaintedInk(picture) is not { } painted || !scope.Involves(picture))
            {
                continue;
            }

            if (painted.Pixels < SmallestPixels - SizeSlack)
            {
                findings.Add(new(where, PathOf(picture.SceneObject), PaintedTooSmall,
                    $"\"{picture.Sprite!.PaintedText}\" on {picture.Sprite.Name} in letters of {painted.Pixels:0.#} pixels, drawn {painted.Area.Width:0}×{painted.Area.Height:0}"));
            }
        }
    }

    // Check 11: a placeholder picture's words go on their lines whole: "Ham-" over "mer" reads as two words. A line
    // may end at a space or after a hyphen the word has of its own ("Speed-" over "up").
    private static void CheckPaintedBreaks(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        foreach (DrawnGraphic picture in seen)
        {
            if (picture.Sprite is not { Letters: { Lines.Length: > 0 } letters, PaintedText: { } text } || PaintedInk(picture) is null || !scope.Involves(picture))
            {
                continue;
            }

            HashSet<string> whole = [.. Pieces(text)];
            string[] lines = letters.Lines.Split('\n');
            if (lines.Length > 1 && lines.SelectMany(Pieces).FirstOrDefault(piece => !whole.Contains(piece)) is { } broken)
            {
                findings.Add(new(where, PathOf(picture.SceneObject), PaintedBroken,
                    $"\"{text}\" on {picture.Sprite.Name} laid as \"{string.Join(" / ", lines)}\", \"{broken}\" no word of it"));
            }
        }
    }

    // A label's words, each cut after a hyphen of its own, as they may stand on a line.
    private static IEnumerable<string> Pieces(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .SelectMany(word =>
            {
                string[] parts = word.Split('-');
                return parts.Select((part, i) => i < parts.Length - 1 ? part + "-" : part);
            })
            .Where(piece => piece.Length > 0);

    // Check 9: a placeholder picture's words are read like a text's, so nothing drawn after it (a plate, a badge, a
    // count) lies on part of them. A painted word has no text of its own to compare with: its ink box is where the
    // painter laid its letters, drawn where the picture is.
    private static void CheckPaintedWords(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic picture = seen[i];
            if (PaintedInk(picture) is not { } painted || !scope.Involves(picture))
            {
                continue;
            }

            Rect ink = painted.Ink;
            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                if (!over.Shown.Overlaps(ink) || Together(picture, over) || scope.IsPointer(over) || (over.InWorld && !picture.InWorld)
                    || !scope.Involves(picture, over) || !scope.Judges(picture, over) || Roams(picture) || Roams(over))
                {
                    continue;
                }

                // A picture far larger than the letters lies around them (a row, a window), unless it is of another
                // canvas laid on a picture in the scene.
                bool around = Area(over.Shown) > AroundTimes * Area(ink) && !(picture.InWorld && picture.Canvas.RootCanvas != over.Canvas.RootCanvas);
                float covered = Readable(over) ? Common(Letters(over), ink) : over.Graphic is Image && over.Alpha >= Seen * 2f && !around ? Covers(over, ink) : 0f;
                if (covered >= PictureShare * Area(ink))
                {
                    findings.Add(new(where, PathOf(picture.SceneObject) + " under " + PathOf(over.SceneObject), PaintedCut,
                        $"\"{picture.Sprite!.PaintedText}\" on {picture.Sprite.Name} {covered / Area(ink):P0} under " + (Readable(over) ? $"\"{over.Text}\"" : "a picture")));
                    break;
                }
            }
        }
    }

    // Where a placeholder picture's letters show in the window, where its sprite is drawn, and their size there; none
    // for a picture that paints no letters or whose letters are clipped away.
    private static (Rect Ink, Rect Area, float Pixels)? PaintedInk(DrawnGraphic picture)
    {
        if (picture.Graphic is not Image image || picture.Sprite is not { Letters: { } letters, PaintedText: not null } sprite)
        {
            return null;
        }

        Rect area = DrawnArea(picture, image, sprite);
        float across = area.Width / sprite.Size.X, down = area.Height / sprite.Size.Y;
        Rect ink = new(area.X + (letters.Ink.X * across), area.Y + (letters.Ink.Y * down), letters.Ink.Width * across, letters.Ink.Height * down);
        return ink.Overlaps(picture.Shown) ? (ink.Intersect(picture.Shown), area, letters.PixelSize * down) : null;
    }

    // Where the sprite is drawn in the graphic's box: an image that keeps its sprite's shape fits it inside, on its pivot.
    private static Rect DrawnArea(DrawnGraphic picture, Image image, Sprite sprite)
    {
        Rect rect = picture.Rect;
        if (!image.PreserveAspect || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float spriteRatio = sprite.Size.X / sprite.Size.Y;
        if (spriteRatio > rect.Width / rect.Height)
        {
            float height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * (1f - image.RectTransform.Pivot.Y)), rect.Width, height);
        }

        float width = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - width) * image.RectTransform.Pivot.X), rect.Y, width, rect.Height);
    }
}
