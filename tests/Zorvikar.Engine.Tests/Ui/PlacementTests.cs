/*
 * Exercises the chainable placement extensions for rect transforms, the object factory used with
 * them, and a source scan that keeps such helpers in one place. The placement tests start an
 * engine, build a 400 by 300 parent and compare the child through PlacementInParent, whose y runs
 * down while anchors, pivots and offsets count y upward. The scan works on files instead: it
 * climbs from the test binaries to the repository root and searches src with a regular expression.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class PlacementTests
{
    // Corners as the player sees them: distance from the parent's top-left corner (x right, y down) and the size.
    [Fact]
    public void StretchInsetsEachEdgeByItsOwnAmount()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);

        var rect = UiObjects.Create("Child", parent).Stretch(left: 10, bottom: 20, right: 30, top: 40);

        // Width is 400 - 10 - 30 = 360 and height 300 - 20 - 40 = 240.
        AssertClose(new Rect(10, 40, 360, 240), PlacementInParent(rect));
    }

    [Fact]
    public void CentreOnTheTopEdgeWithASizeAndAnOffset()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);

        var rect = UiObjects.Create("Child", parent).Centre(new Vector2(0.5f, 1f), new Vector2(200, 50), new Vector2(0, -20));

        // Centred 20 below the top edge: the top of a 50-tall rect lies 20 - 25 = -5 above it.
        AssertClose(new Rect(100, -5, 200, 50), PlacementInParent(rect));
    }

    [Fact]
    public void APivotChangeKeepsTheAnchoredPositionAndMovesTheRectAroundIt()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);
        var rect = UiObjects.Create("Child", parent).Centre(new Vector2(0.5f, 0.5f), new Vector2(100, 60), new Vector2(30, 10));

        rect.WithPivot(Vector2.Zero);

        AssertClose(new Vector2(30, 10), rect.AnchoredPosition);
        // The lower-left corner now sits where the centre was: 200 + 30 across, 150 - 10 down, minus the height.
        AssertClose(new Rect(230, 80, 100, 60), PlacementInParent(rect));
    }

    [Fact]
    public void AnchorsSizeAndPositionChainOnOneRect()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);

        var rect = UiObjects.Create("Bar", parent)
            .WithAnchors(new Vector2(0, 1), Vector2.One).WithPivot(new Vector2(0.5f, 1f)).WithSize(-20, 40).WithPosition(new Vector2(0, -8));

        // The anchors span the top edge, so the width is 400 - 20 = 380 with 10 left at each side;
        // the top pivot at -8 puts the bar 8 down.
        AssertClose(new Rect(10, 8, 380, 40), PlacementInParent(rect));
    }

    [Fact]
    public void PlaceSetsTheAnchorsAndTheCornerOffsets()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);

        // Both anchors have y 1, so both offsets are measured from the top edge, and -10 and 0
        // give a strip 10 tall.
        var rect = UiObjects.Create("Strip", parent).Place(new Vector2(0, 1), Vector2.One, new Vector2(0, -10), Vector2.Zero);

        AssertClose(new Rect(0, 0, 400, 10), PlacementInParent(rect));
    }

    [Fact]
    public void CreateAddsTheComponentAndHandsItToTheSetUpBeforeReturningIt()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 300);
        Transform? seenParent = null;

        var group = UiObjects.Create<CanvasGroup>("Group", parent, g =>
        {
            // Recorded inside the callback, so the check below shows that the parent was set
            // before the set-up ran.
            seenParent = g.Transform.Parent;
            g.Alpha = 0.5f;
            g.SceneObject.EnsureRectTransform().Stretch(top: 100);
        });

        Assert.Same(parent, seenParent);
        Assert.Equal(0.5f, group.Alpha);
        AssertClose(new Rect(0, 100, 400, 200), PlacementInParent(group.SceneObject.EnsureRectTransform()));
    }

    [Fact]
    public void NoOtherPlacementHelperIsLeftInTheSources()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        // Matches text, not parsed code; since \s also takes line breaks, a declaration split over
        // lines is found too.
        var helper = new Regex(@"static\s+RectTransform\s+(Stretch|Place|Centre|Center|Node)\s*\(");

        // Build output under obj is skipped, and RectTransformPlacement.cs is exempt as the one
        // place for these helpers; a match elsewhere fails the test with its path in the message.
        var copies = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(file => Path.GetFileName(file) != "RectTransformPlacement.cs" && helper.IsMatch(File.ReadAllText(file)))
            .Select(file => Path.GetRelativePath(src, file))
            .ToList();

        Assert.True(copies.Count == 0, "placement helpers outside the engine's extensions: " + string.Join(", ", copies));
    }

    private static string RepositoryRoot()
    {
        // Past the top folder Parent is null, which ends the loop and leads to the throw, so the
        // tests have to run from a folder inside the checkout.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvikar.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (Zorvikar.sln) is not above " + AppContext.BaseDirectory);
    }
}
