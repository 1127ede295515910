/*
 * Checks that pictures kept after their first painting come out byte for byte as if painted
 * afresh, in any cell, over any background and from several threads. Paint picks one of four
 * painters by name and gives it a fixed picture, so a repeated call asks for the same one; Cell
 * cuts a cell back out of a larger image for comparison. Kept pictures outlive a single test, so
 * tests that need a picture nobody has painted yet use a key or colour of their own.
 */
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>
/// A placeholder painted once is copied from then on: the copy is the picture wherever its cell stands in an image,
/// and a cell that already holds something is painted as it was before any picture was kept.
/// </summary>
public sealed class KeptPlaceholderPixelsTests
{
    private const int Size = 40;
    /// <summary>
    /// Counted in pixels, not bytes: 120, which makes the sheet three cells by three.
    /// </summary>
    private const int Stride = 3 * Size;

    /// <summary>
    /// Names of the cases in Paint; "word" is the one that falls to its default branch.
    /// </summary>
    public static TheoryData<string> Painters => ["avatar", "face", "pictogram", "word"];

    [Theory]
    [MemberData(nameof(Painters))]
    public void APictureAgainInAnotherCellOfAnImageIsThePictureInItsOwnCell(string painter)
    {
        byte[] own = new byte[Size * Size * 4];
        Paint(painter, own, Size, 0, 0);
        byte[] sheet = new byte[Stride * Stride * 4];
        // The second painting goes to column 1, row 2 of the sheet, at pixel (40, 80), where x and
        // y differ so that swapping them would show.
        Paint(painter, sheet, Stride, Size, 2 * Size);

        // Without this, two empty pictures would count as equal. The last assertion makes sure
        // that nothing spills into the first cell.
        Assert.Contains(own, value => value != 0);
        Assert.Equal(own, Cell(sheet, Size, 2 * Size));
        Assert.All(Cell(sheet, 0, 0), value => Assert.Equal(0, value));
    }

    [Theory]
    [MemberData(nameof(Painters))]
    public void ACellThatHoldsSomethingIsPaintedAsBeforeAPictureWasKept(string painter)
    {
        // The painting over grey is done both before and after one into a clear cell. Soft edges
        // blend with what is beneath, so copying the kept picture over the grey would give other
        // pixels.
        byte[] before = Grey();
        Paint(painter, before, Size, 0, 0);
        byte[] clear = new byte[Size * Size * 4];
        Paint(painter, clear, Size, 0, 0);
        byte[] after = Grey();
        Paint(painter, after, Size, 0, 0);

        Assert.Equal(before, after);
    }

    [Fact]
    public void CallersSideBySidePaintANewPictureOnceAndEachHoldsIt()
    {
        const int Callers = 4;
        const int Side = 4;
        // The random part makes the key new on each run, so no earlier painting can satisfy it and
        // the painter has to run.
        var key = new PaintedCells.CellKey(nameof(CallersSideBySidePaintANewPictureOnceAndEachHoldsIt), Side, Guid.NewGuid().ToString("N"));
        int started = 0;
        int painted = 0;

        // The painter is still at work when every caller has come for the picture.
        void PaintSlowly(Span<byte> rgba, int stride, int x, int y, int size)
        {
            Interlocked.Increment(ref painted);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == Callers, TimeSpan.FromSeconds(30)), "every caller came");
            for (int row = 0; row < size; row++)
            {
                // Rows get the values 40, 41, 42 and 43, so a row copied to the wrong place shows
                // up in the comparison.
                rgba.Slice(((y + row) * stride + x) * 4, size * 4).Fill((byte)(40 + row));
            }
        }

        byte[][] cells = [.. Enumerable.Range(0, Callers).Select(_ => new byte[Side * Side * 4])];
        Thread[] threads = [.. cells.Select(cell => new Thread(() =>
        {
            // Counted before the call to Paint: a caller waiting inside for the picture could not
            // raise the count, and the painter waits for all four.
            Interlocked.Increment(ref started);
            PaintedCells.Paint(cell, Side, 0, 0, Side, key, PaintSlowly);
        }))];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }

        foreach (Thread thread in threads)
        {
            // Longer than the painter's own limit of 30 seconds, so a painter that waits in vain
            // gives up before the join does.
            Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "a caller never came back from its paint");
        }

        byte[] expected = [.. Enumerable.Range(0, Side).SelectMany(row => Enumerable.Repeat((byte)(40 + row), Side * 4))];
        Assert.Equal(1, painted);
        Assert.All(cells, cell => Assert.Equal(expected, cell));
    }

    /// <summary>
    /// Runs both orders: the face painted into a cell first and then asked for as an array, and the
    /// other way round.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASharedFaceIsTheFacePaintedIntoAClearCellOneArrayForEveryCaller(bool paintedFirst)
    {
        // A colour of each case's own, so that neither finds the face the other kept.
        var colour = new Color(0.1f, paintedFirst ? 0.7f : 0.8f, 0.9f);
        var look = new FaceLook(FaceEyes.Wink, FaceMouth.Smile, Blush: true);
        byte[] painted = new byte[Size * Size * 4];
        if (paintedFirst)
        {
            FacePainter.PaintFace(painted, Size, 0, 0, Size, colour, look);
        }

        byte[] shared = FacePainter.Face(Size, colour, look);
        if (!paintedFirst)
        {
            FacePainter.PaintFace(painted, Size, 0, 0, Size, colour, look);
        }

        Assert.Contains(shared, value => value != 0);
        Assert.Equal(painted, shared);
        // Callers get the same array instance, so writing into it would change the face for
        // everyone.
        Assert.Same(shared, FacePainter.Face(Size, colour, look));
    }

    private static void Paint(string painter, byte[] rgba, int stride, int x, int y)
    {
        switch (painter)
        {
            case "avatar":
                FacePainter.PaintAvatar(rgba, stride, x, y, Size, "kept_avatar");
                break;
            case "face":
                FacePainter.PaintFace(rgba, stride, x, y, Size, new Color(0.2f, 0.6f, 0.3f), new FaceLook(FaceEyes.Wide, FaceMouth.Grin, Tears: true));
                break;
            case "pictogram":
                PlaceholderPainter.PaintPictogram(rgba, stride, x, y, Size, "kept_pictogram", PlaceholderFamily.Icon, PictogramPainter.Camera);
                break;
            default:
                PlaceholderPainter.Paint(rgba, stride, x, y, Size, "kept_word", PlaceholderFamily.Portrait, "Kept");
                break;
        }
    }

    // A background the pictures' soft edges and clear corners blend with.
    private static byte[] Grey() => [.. Enumerable.Repeat((byte)90, Size * Size * 4)];

    /// <summary>
    /// Takes x and y in pixels and copies row by row, since a cell's rows aren't adjacent in the
    /// sheet. For the cell at (40, 80) the first row starts at byte (80 * 120 + 40) * 4 = 38560.
    /// </summary>
    private static byte[] Cell(byte[] sheet, int x, int y)
    {
        byte[] cell = new byte[Size * Size * 4];
        for (int row = 0; row < Size; row++)
        {
            Array.Copy(sheet, ((y + row) * Stride + x) * 4, cell, row * Size * 4, Size * 4);
        }

        return cell;
    }
}
