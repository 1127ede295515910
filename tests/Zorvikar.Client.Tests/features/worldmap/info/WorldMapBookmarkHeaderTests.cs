/*
 * Lays out the header row of a cell's card on a bare canvas and checks that the bookmark button
 * begins no further left than the coordinates end. Corners turns both rectangles into window
 * points, so they can be compared although they belong to different parents.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Info;

/// <summary>The header row of a cell's card: the coordinates and the bookmark button side by side.</summary>
public sealed class WorldMapBookmarkHeaderTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    // The bookmark button took no width in the row and stood over the coordinates' right end.
    [Fact]
    public void TheBookmarkButtonStandsBesideTheCoordinatesNotOnThem()
    {
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        WorldMapBookmarkHeader header = WorldMapBookmarkHeader.Blueprint.Instantiate(canvas.SceneObject);
        header.SceneObject.SetActive(true);
        header.SetSelection(null, 1, 110, 126);
        // The layout has to be worked out before the corners are read, or they would be those of
        // rectangles not yet arranged.
        UiSystem.For(engine.Engine).ForceUpdateCanvases();
        engine.Step();

        (Vector2 Min, Vector2 Max) coordinates = Corners(header.coordinatesComponent!.button!.RectTransform);
        (Vector2 Min, Vector2 Max) bookmark = Corners((RectTransform)header.bookmarkComponent!.bookmarkButton!.Transform);

        // Touching edges are allowed; an overlap is not.
        Assert.True(bookmark.Min.X >= coordinates.Max.X, $"the bookmark button from x {bookmark.Min.X} starts left of the coordinates' end at x {coordinates.Max.X}");
        Assert.Equal("110,126", header.coordsText!.Text);
    }

    /// <summary>
    /// The corners are sorted again after the conversion, because an axis that runs the other way
    /// in the window would swap minimum and maximum.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Corners(RectTransform rect)
    {
        Vector2 a = engine.WindowPointOf(rect, rect.Rect.Min), b = engine.WindowPointOf(rect, rect.Rect.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
