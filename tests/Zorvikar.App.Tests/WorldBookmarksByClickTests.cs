/*
 * Drives the bookmark window with mouse clicks against a local server and checks the row labels,
 * the camera, the clipboard and the file on disk. The test opens the world, has LeaveFile write
 * two bookmarks, and only then opens the window, since a file written after the first read would
 * not be listed. OpenBookmarks runs twice because go closes the window, while share and delete
 * work on the same open panel.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The bookmark window by mouse in the program: the HUD's world button, then its bookmark button, over a bookmark
/// file that an earlier run left; go, share and delete.
/// </summary>
public sealed class WorldBookmarksByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-bookmarks");

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void AnEarlierRunsBookmarksAreListedAndGoMovesTheCameraShareCopiesAndDeleteRemovesFromTheFile()
    {
        WorldRingClicks.OpenWorld(program);
        string file = LeaveFile("""{"x":150,"y":170,"name":"Ridge"},{"x":96,"y":126}""");

        BookmarkPanel panel = OpenBookmarks();
        // Rows keep the file's order, and the second entry has no name, so its row must fall back
        // to "Bookmark".
        Assert.Equal([("Ridge", "150,170"), ("Bookmark", "96,126")], panel.BookmarkComponents.Select(row => (row.nameText!.Text, row.locationText!.Text)));
        engine.Click(panel.BookmarkComponents[0].goButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(), "the window closed and the camera at rest");
        WorldRingClicks.AssertCameraOver(150, 170);

        panel = OpenBookmarks();
        engine.Click(panel.BookmarkComponents[1].shareButton!);
        Assert.Equal("[96,126]", Clipboard.For(engine.Engine).GetText());
        engine.Click(panel.BookmarkComponents[0].deleteButton!);
        NotificationWindow? box = null;
        // The condition stores the box it polled, so box is set once the wait succeeds. Two
        // buttons are required because the Ok pressed below is the one at index 1.
        program.StepUntil(() => (box = WorldRingClicks.OpenBox()) is { } shown && shown.Buttons.Count == 2 && engine.WhyNotClickable(shown.Buttons[1]) == null, "the delete box's Ok");

        // A box takes no clicks while it comes in.
        engine.StepFor(0.6);
        engine.Click(box!.Buttons[1]);
        engine.StepFor(0.5);

        // The panel is not reopened here, so its own row list must have dropped the deleted
        // bookmark.
        Assert.Equal(["96,126"], panel.BookmarkComponents.Select(row => row.locationText!.Text));
        Assert.DoesNotContain("Ridge", File.ReadAllText(file));
        // This matches raw text, so it holds only while the file is saved with x directly before y
        // and no spaces between.
        Assert.Contains("\"x\":96,\"y\":126", File.ReadAllText(file));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // The file is read on its first need, which comes with the window; one written before stands for an earlier run's.
    private static string LeaveFile(string entries)
    {
        string path = GameClient.GetManager()!.GetBookmarkManager().GetBookmarksPath()!;
        // The entries go in as ready JSON objects joined by commas, filed under the current
        // player's id, so a player must be loaded before this runs.
        File.WriteAllText(path, "{\"bookmarks\":[{\"player\":" + Player.GetCurrentPlayer()!.GetUniqueId() + ",\"entries\":[" + entries + "]}]}");
        return path;
    }

    private BookmarkPanel OpenBookmarks()
    {
        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.bookmarkButton!);
        BookmarkPanel? panel = null;
        // At least one row must exist and its go button must take a click, so this wait cannot
        // succeed on an empty bookmark list.
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetBookmarkWindow()?.GetContentPanel() as BookmarkPanel) is { BookmarkComponents.Count: > 0 }
            && engine.WhyNotClickable(panel.BookmarkComponents[0].goButton!) == null, "the bookmark window's rows");
        engine.StepFor(0.5);
        return panel!;
    }
}
