/*
 * Exercises a scroll list that reuses a small pool of rows for 100 items, driving it through
 * ScrollTo, the wheel and clicks. A test first calls Show, which builds the canvas, event system,
 * scroll view and list, then hands the list MakeRow to create a row and FillRow to write an item
 * into it. After a scroll, one engine step lets the list settle before anything is read. The item
 * data and the selection live in the test object, not in the rows, so a row may pass from item to
 * item, and the helpers read back which items are shown and what their labels say.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Scrolling;

/// <summary>A list of 100 items in a view six rows tall, scrolled and clicked through the engine's input.</summary>
public sealed class RecyclingListTests : IDisposable
{
    private const int Items = 100;
    private const float RowHeight = 40f;
    private const float Spacing = 10f;
    /// <summary>
    /// Rows repeat every 50 units, 40 and a gap of 10, so below the padding of 5 they start at 5,
    /// 55 and so on to 255. The seventh would start at 305, just under the view's 300.
    /// </summary>
    private const float ViewHeight = 300f;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly Item[] items = [.. Enumerable.Range(0, Items).Select(i => new Item("Item " + i))];
    /// <summary>
    /// Null until Show has run, so a test calls Show before it touches the list.
    /// </summary>
    private RecyclingList list = null!;
    /// <summary>
    /// Null while nothing has been clicked. xUnit makes a new test object for each case, so neither
    /// this nor the items' read marks carry over.
    /// </summary>
    private int? selected;

    public void Dispose() => engine.Dispose();

    // The view shows six rows and a part; one more on each side is kept ready.
    public static TheoryData<int, bool, int, int> Places => new()
    {
        { 0, false, 0, 6 },
        { 50, false, 49, 56 },
        { 99, false, 93, 99 },
        { 0, true, 0, 6 },
        { 99, true, 93, 99 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ScrollingToAnItemShowsItsRowsInOrderFromAPoolAsSmallAsTheView(int item, bool lastOnTop, int firstPlace, int lastPlace)
    {
        // The item column is really a place counted from the top. With the last item on top it is
        // turned round before scrolling: place 0 becomes item 99, and places 93 to 99 become items
        // 6 down to 0.
        Show(lastOnTop);

        list.ScrollTo(lastOnTop ? Items - 1 - item : item);
        engine.Step();

        // Places count from the top; with the last item on top the top place holds item 99.
        int[] expected = [.. Enumerable.Range(firstPlace, lastPlace - firstPlace + 1).Select(place => lastOnTop ? Items - 1 - place : place)];
        // ShownItems is compared unsorted, so the list must hand out its rows in ascending item
        // order even when the last item is on top. The next check covers the order in which they
        // are drawn.
        Assert.Equal(expected.Order(), ShownItems());
        Assert.Equal(expected, ItemsTopDown());
        Assert.Contains(engine.ShownTexts(), shown => shown.Text == items[lastOnTop ? Items - 1 - item : item].Name);
        // The middle case shows the most rows, places 49 to 56, which is eight. The bound of 10
        // leaves a little room while still ruling out a row per item.
        Assert.InRange(list.PooledRowCount, 1, 10);
    }

    [Fact]
    public void TheWheelBringsInTheNextRowsWithoutGrowingThePool()
    {
        Show();
        int pool = list.PooledRowCount;
        // Wheel input goes to what lies under the pointer, so the pointer has to rest on a row
        // before the notches are sent.
        engine.Hover(list.GetRow(2)!.SceneObject.GetComponent<Button>()!);

        // The content is about 5,000 units tall: 100 rows of 40, 99 gaps of 10 and the padding.
        // Sixty notches at a sensitivity of 100 are enough to reach the end, where the clamped
        // movement holds the view.
        for (int notch = 0; notch < 60; notch++)
        {
            engine.Scroll(0f, -1f);
            engine.Step();
        }

        Assert.Contains(Items - 1, ShownItems());
        // A view cut through a row at each end holds one more than the list at its top; no more is ever made.
        Assert.InRange(list.PooledRowCount, pool, pool + 1);
        Assert.Equal(items[^1].Name, Texts().Last());
    }

    [Fact]
    public void AClickOnARecycledRowActsOnTheItemItShows()
    {
        Show();
        // Taken before scrolling, so that the check below can tell that the clicked row is one of
        // the first rows used again, not a new one.
        List<RectTransform> madeAtFirst = Rows();

        list.ScrollTo(60);
        engine.Step();
        RectTransform row = list.GetRow(62)!;
        engine.Click(row.SceneObject.GetComponent<Button>()!);

        Assert.Contains(row, madeAtFirst);
        Assert.Equal(62, selected);
        // Looks through the whole data set, so a click that also marked the item the row held
        // earlier would add a second index here.
        Assert.Equal([62], items.Select((item, i) => (item, i)).Where(entry => entry.item.Read).Select(entry => entry.i));
    }

    [Fact]
    public void ARowsReadMarkAndSelectionFollowItsItemAcrossRecycling()
    {
        Show();
        engine.Click(list.GetRow(2)!.SceneObject.GetComponent<Button>()!);
        Assert.Equal("Item 2 read selected", TextOf(2));

        list.ScrollTo(80);
        engine.Step();
        // Item 2 is far out of view by now. A reused row that kept its old text would still say
        // "read".
        Assert.All(Texts(), text => Assert.DoesNotContain("read", text, StringComparison.Ordinal));

        list.ScrollTo(0);
        engine.Step();
        Assert.Equal("Item 2 read selected", TextOf(2));
        Assert.Equal("Item 3", TextOf(3));
    }

    [Fact]
    public void AHeldRowKeepsItsItemHiddenOutOfViewAndComesBackInItsPlace()
    {
        Show();
        RectTransform held = list.GetRow(1)!;
        // Scrolling away would normally free this row for another item. Held, it is switched off
        // but keeps index 1 and is left out of the shown rows, so the same object returns for item
        // 1.
        list.Hold(held);
        float top = engine.WindowPointOf(held).Y;

        list.ScrollTo(50);
        engine.Step();

        Assert.False(held.SceneObject.ActiveSelf);
        Assert.Equal(1, list.IndexOf(held));
        Assert.DoesNotContain(held, Rows());

        list.ScrollTo(0);
        engine.Step();

        Assert.Same(held, list.GetRow(1));
        Assert.True(held.SceneObject.ActiveSelf);
        Assert.Equal(top, engine.WindowPointOf(held).Y, 0.5f);
    }

    [Fact]
    public void ShrinkingTheListPutsAsideTheRowsOfItemsGoneAndShowsNoneForAnEmptyList()
    {
        Show();
        list.SetItemCount(3);
        engine.Step();
        Assert.Equal([0, 1, 2], ShownItems());
        // Counts buttons under the content itself, not through GetShownRows, so a row left active
        // for an item that is gone would turn up as a fourth.
        var active = new List<Button>();
        list.scrollRect!.Content!.SceneObject.GetComponentsInChildren(active);
        Assert.Equal(3, active.Count);

        list.SetItemCount(0);
        engine.Step();

        Assert.Empty(ShownItems());
        Assert.Null(list.GetRow(0));
    }

    /// <summary>
    /// Builds the scene from nothing. The raycaster and the event system are what let simulated
    /// clicks, hovers and wheel turns reach the rows. The list gets its measures and direction
    /// before Setup and its item count after it, and the closing step makes the first rows ready
    /// for the caller.
    /// </summary>
    private void Show(bool lastOnTop = false)
    {
        engine.Backend.ScreenWidth = 1920;
        engine.Backend.ScreenHeight = 1080;
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        ScrollRect scroll = StockWidgets.ScrollView(canvas.Transform, 0f, "Items");
        scroll.RectTransform.SizeDelta = new Vector2(400f, ViewHeight);
        // Clamped movement without inertia leaves no spring-back or drift, so the position is
        // final after a step and a scroll to the last item stops at the end of the content.
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        scroll.ScrollSensitivity = 100f;
        list = scroll.SceneObject.AddComponent<RecyclingList>();
        list.rowHeight = RowHeight;
        list.spacing = Spacing;
        list.padding = new RectOffset(5, 5, 5, 5);
        list.lastOnTop = lastOnTop;
        list.Setup(scroll, MakeRow, FillRow);
        list.SetItemCount(Items);
        engine.Step();
    }

    /// <summary>
    /// The click handler captures the row, not an index, because the same row stands for different
    /// items over time. It asks the list for the index at the moment of the click.
    /// </summary>
    private RectTransform MakeRow(RectTransform content)
    {
        Button button = StockWidgets.Button(content, string.Empty);
        RectTransform row = button.RectTransform;
        button.OnClick.AddListener(() =>
        {
            int index = list.IndexOf(row);
            items[index].Read = true;
            selected = index;
            // Rewrites the other shown rows too, since the row selected before must lose its "
            // selected" suffix.
            list.RefreshShownRows();
        });
        return row;
    }

    /// <summary>
    /// Builds the whole text anew, so nothing of the item the row showed before survives. Item 2,
    /// once clicked, gives "Item 2 read selected"; with no selection the comparison against null is
    /// false and the suffix stays off.
    /// </summary>
    private void FillRow(RectTransform row, int index)
    {
        Item item = items[index];
        row.SceneObject.GetComponentInChildren<Label>()!.Text = item.Name + (item.Read ? " read" : string.Empty) + (selected == index ? " selected" : string.Empty);
    }

    private List<int> ShownItems()
    {
        var shown = new List<RectTransform>();
        list.GetShownRows(shown);
        return [.. shown.Select(list.IndexOf)];
    }

    // The items of the rows in view, by where they are drawn, top first.
    private List<int> ItemsTopDown()
    {
        var shown = new List<RectTransform>();
        list.GetShownRows(shown);
        // Window Y grows downwards, so ascending order puts the top row first.
        return [.. shown.OrderBy(row => engine.WindowPointOf(row).Y).Select(list.IndexOf)];
    }

    private List<string> Texts()
    {
        var shown = new List<RectTransform>();
        list.GetShownRows(shown);
        return [.. shown.Select(row => row.SceneObject.GetComponentInChildren<Label>()!.Text)];
    }

    private string TextOf(int index) => list.GetRow(index)!.SceneObject.GetComponentInChildren<Label>()!.Text;

    private List<RectTransform> Rows()
    {
        var shown = new List<RectTransform>();
        list.GetShownRows(shown);
        return shown;
    }

    private sealed class Item(string name)
    {
        public string Name { get; } = name;

        public bool Read { get; set; }
    }
}
