/*
 * Counts how many objects a change relays in a long list, and checks that doing less work still
 * gives the same placement. The constructor builds and settles the list; a test then typically
 * notes RelaidCount, changes a label or element, steps and looks at the difference. Tests that
 * make a change end with AssertLaidOutAsAFullRebuildWould, which rebuilds everything under a root
 * and compares. xUnit makes a new instance for each test case, so changes to the list do not carry
 * over.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>
/// How much a change relays in a 500-row list whose rows hold an icon, a label of flexible width and a fixed-width
/// value, each row of fixed height: a change stops climbing at the first object whose reported sizes stay the same.
/// </summary>
public sealed class LayoutRelayTests : IDisposable
{
    private const int Rows = 500;

    private readonly TestEngine engine = TestEngine.Start();
    /// <summary>
    /// Indexed by row: names[i] is the label in row i, and its ParentRect is that row.
    /// </summary>
    private readonly List<Label> names = [];
    private readonly RectTransform list;
    private readonly ContentSizeFitter fitter;

    public LayoutRelayTests()
    {
        var canvas = Screen(engine);
        list = UiObjects.Create("List", canvas.RectTransform);
        // With both anchors on one point the canvas does not stretch the list, so the fitter's
        // sizes are its real sizes, and it grows right and down from its top left pivot.
        list.AnchorMin = new Vector2(0, 1);
        list.AnchorMax = new Vector2(0, 1);
        list.Pivot = new Vector2(0, 1);
        list.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        fitter = list.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < Rows; i++)
        {
            var row = UiObjects.Create("Row " + i, list);
            row.SceneObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
            // A fixed height of 40 keeps a change of text from altering the row's height, leaving
            // only its width to travel upwards.
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
            Element(row, "Icon", preferredWidth: 40);
            var name = UiObjects.Create<Label>("Name", row);
            // Three digits throughout, from 100 to 599, keep the rows close to one width.
            name.Text = "Commander " + (100 + i);
            name.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            names.Add(name);
            Element(row, "Power", preferredWidth: 120);
        }

        // The first full layout is counted here, before a test reads RelaidCount.
        engine.Step();
    }

    private LayoutQueue Queue => UiSystem.For(engine.Engine).Layout;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ALabelChangeThatKeepsItsRowsSizesRelaysThatRowAlone()
    {
        int relaid = Queue.RelaidCount;

        // The same digits in another order: another text of the same width.
        names[250].Text = "Commander 053";
        engine.Step();

        Assert.Equal(1, Queue.RelaidCount - relaid);
        AssertLaidOutAsAFullRebuildWould();
    }

    [Fact]
    public void ALabelChangeThatChangesItsRowButNotTheListPlacesTheRowsAgainWithoutRelayingThem()
    {
        int relaid = Queue.RelaidCount;

        // The row shrinks from among the widest, so the list has to look again for its widest row,
        // but the others still hold its width up.
        names[250].Text = "C";
        engine.Step();

        // The row itself, and the list that places its rows: no other row is relaid.
        Assert.Equal(2, Queue.RelaidCount - relaid);
        AssertLaidOutAsAFullRebuildWould();
    }

    [Theory]
    [InlineData("Commander 9")]
    [InlineData("")]
    [InlineData("Commander 10!")]
    public void ARowWhoseWidthStaysWithinTheWidestRowIsPlacedAgainWithoutRelayingTheList(string text)
    {
        // The row is first made narrower than the rest, so that it no longer holds the list's width.
        names[250].Text = "C";
        engine.Step();
        float width = list.Rect.Width;
        // Taken after the narrowing step, so the count covers only the second change.
        int relaid = Queue.RelaidCount;

        names[250].Text = text;
        engine.Step();

        Assert.Equal(1, Queue.RelaidCount - relaid);
        Assert.Equal(width, list.Rect.Width);
        AssertLaidOutAsAFullRebuildWould();
    }

    [Fact]
    public void ARowThatTheListSizesToItsOwnWidthIsRelaidWithTheList()
    {
        // The list gives this row its preferred width instead of its own.
        list.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = false;
        var row = names[250].RectTransform.ParentRect!;
        // The row would otherwise pass on its label's flexible width of 1 and be stretched to the
        // list.
        row.SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        names[250].Text = "C";
        engine.Step();
        float width = row.Rect.Width;
        int relaid = Queue.RelaidCount;

        names[250].Text = "Commander 9";
        engine.Step();

        Assert.True(row.Rect.Width > width);
        Assert.True(Queue.RelaidCount - relaid > 1, $"{Queue.RelaidCount - relaid} objects relaid");
        AssertLaidOutAsAFullRebuildWould();
    }

    [Fact]
    public void ARowThatIgnoresTheListsLayoutIsLeftWhereItIs()
    {
        var row = names[250].RectTransform.ParentRect!;
        row.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        names[250].Text = "C";
        engine.Step();
        // The row is moved by hand, so a list that still placed it would pull it back.
        row.AnchoredPosition += new Vector2(30, -30);
        var placed = (row.Rect, row.LocalPosition);

        names[250].Text = "Commander 9";
        engine.Step();

        Assert.Equal(placed, (row.Rect, row.LocalPosition));
        AssertLaidOutAsAFullRebuildWould();
    }

    /// <summary>
    /// Sizes 24 and 40 do not exceed the largest label of 40, so just the changed column is relaid.
    /// At 60 the strip's preferred height grows and the strip is relaid too, while the other
    /// columns keep their size within its fixed height of 200.
    /// </summary>
    [Theory]
    [InlineData(24f, 1)]
    [InlineData(40f, 1)]
    [InlineData(60f, 2)]
    public void AColumnWhoseHeightStaysWithinTheTallestIsPlacedAgainWithoutRelayingItsRow(float fontSize, int expectedRelaid)
    {
        // A row of three columns of one width, each a label in a column layout; the last is the tallest.
        var strip = UiObjects.Create("Strip", list.ParentRect!);
        strip.SizeDelta = new Vector2(600, 200);
        strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var labels = new List<Label>();
        foreach (float size in new[] { 20f, 30f, 40f })
        {
            var column = UiObjects.Create("Column " + size, strip);
            column.SceneObject.AddComponent<VerticalLayoutGroup>();
            column.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 200;
            var label = UiObjects.Create<Label>("Label", column);
            label.Text = "Supplies";
            label.FontSize = size;
            labels.Add(label);
        }

        engine.Step();
        float height = strip.SceneObject.GetComponent<HorizontalLayoutGroup>()!.PreferredHeight;
        int relaid = Queue.RelaidCount;

        labels[0].FontSize = fontSize;
        engine.Step();

        Assert.Equal(expectedRelaid, Queue.RelaidCount - relaid);
        Assert.Equal(fontSize > 40f, strip.SceneObject.GetComponent<HorizontalLayoutGroup>()!.PreferredHeight > height);
        AssertLaidOutAsAFullRebuildWould(strip);
    }

    [Fact]
    public void AChangeThatWidensARowInAFittedListStillRelaysTheList()
    {
        float width = list.Rect.Width;
        int relaid = Queue.RelaidCount;

        names[250].Text = "Commander of the eastern marches, first of the line";
        engine.Step();

        Assert.True(list.Rect.Width > width);
        // A new widest row changes the list's width and with it the width given to the rows, so
        // the count passes 500: the rows and the list itself.
        Assert.True(Queue.RelaidCount - relaid > Rows, $"{Queue.RelaidCount - relaid} objects relaid");
        AssertLaidOutAsAFullRebuildWould();
    }

    [Fact]
    public void ATallerRowMovesTheRowsBelowItDown()
    {
        var row = names[250].RectTransform.ParentRect!;
        float below = names[251].RectTransform.ParentRect!.LocalPosition.Y;

        row.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 90;
        engine.Step();

        Assert.Equal(90, row.Rect.Height);
        // Y points up, so a row that is 90 - 40 = 50 taller lowers the next one by 50.
        Assert.Equal(below - 50, names[251].RectTransform.ParentRect!.LocalPosition.Y, 3);
        AssertLaidOutAsAFullRebuildWould();
    }

    [Fact]
    public void AStillFrameRelaysNothing()
    {
        int relaid = Queue.RelaidCount;

        engine.Step();

        Assert.Equal(relaid, Queue.RelaidCount);
    }

    // The incremental passes must leave every rect where the four full passes over the whole list put it.
    private void AssertLaidOutAsAFullRebuildWould(RectTransform? root = null)
    {
        root ??= list;
        var rects = new List<RectTransform>();
        root.SceneObject.GetComponentsInChildren(rects);
        // ToList takes the values now; a lazy query would read them after the rebuild and compare
        // the rebuild with itself.
        var after = rects.Select(rect => (rect.SceneObject.Name, rect.Rect, rect.LocalPosition)).ToList();

        LayoutRebuilder.ForceRebuildLayoutImmediate(root);

        // The names are compared as well so that a mismatch tells which object moved.
        Assert.Equal(rects.Select(rect => (rect.SceneObject.Name, rect.Rect, rect.LocalPosition)), after);
    }
}
