using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets.Files;

namespace Zorvikar.Bench.Assets;

/// <summary>
/// Writing "bookmarks.json" for five players of one device with fifty bookmarks each, as every add, edit and removal
/// does on the main thread: the whole save (text, bytes, the atomic write) and the text alone, against the floor of
/// writing the same bytes to a file that is flushed to the disk and moved into place.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class BookmarkSaveBenchmark
{
    private const int Players = 5;
    private const int BookmarksEach = 50;

    private readonly BookmarkManager manager = new();
    private string folder = null!;
    private string filePath = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("zorvikar-bench-bookmarks-").FullName;
        filePath = Path.Combine(folder, BookmarkFileLoader.BookmarkFileName);
        manager.LoadBookmarks(filePath);
        BookmarkFile file = manager.GetBookmarkFile()!;
        for (int player = 1; player <= Players; player++)
        {
            BookmarkList list = file.GetBookmarkList(1_000_000 + player, true)!;
            for (int i = 0; i < BookmarksEach; i++)
            {
                list.AddBookmark(new Bookmark(i * 7 % 500, i * 13 % 500, "Bookmark " + i + (i % 5 == 0 ? " Ünal" : string.Empty)));
            }
        }
    }

    private byte[] bytes = null!;

    [GlobalSetup(Target = nameof(BareFlushedWrite))]
    public void SetupBare()
    {
        Setup();
        bytes = System.Text.Encoding.UTF8.GetBytes(BookmarkFileLoader.WriteBookmarks(manager.GetBookmarkFile()!.GetBookmarkLists()!));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public long SaveFiveTimesFifty()
    {
        manager.SaveBookmarks(filePath);
        return new FileInfo(filePath).Length;
    }

    [Benchmark(Baseline = true)]
    public long BareFlushedWrite()
    {
        string temporary = filePath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }

        File.Move(temporary, filePath, true);
        return bytes.Length;
    }

    [Benchmark]
    public int WriteTheText() => BookmarkFileLoader.WriteBookmarks(manager.GetBookmarkFile()!.GetBookmarkLists()!).Length;
}
