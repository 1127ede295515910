/*
 * Checks how downloadable content is sized, fetched into the cache, kept, cleaned and updated
 * through a newer catalogue, and how built-in resources are read. Most tests first point the asset
 * system's content folder at the fixture's, which acts as the download source, then request a
 * download and step the engine to finish it. The cache's index.json records the fetched files by
 * GUID, and several tests read or plant that index directly. The helpers at the end write a
 * catalogue with a chosen hash and take a snapshot of the index.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Engine.Tests.Assets;

public sealed class ContentTests
{
    [Fact]
    public void BuiltInContentHasNothingToDownload()
    {
        using var fixture = new AssetFixture();

        var size = fixture.Assets.GetDownloadSizeAsync(["notes", "icons"]);
        var download = fixture.Assets.DownloadDependenciesAsync(["notes"]);
        fixture.Engine.Step();

        // Neither entry is marked "builtIn": false, so the 5 bytes that notes declares don't count
        // as a download.
        Assert.Equal(0L, size.Result);
        Assert.True(download.IsDone);
        // With no bytes to fetch there is nothing to divide by, yet the progress must read as
        // complete.
        Assert.Equal(1f, download.PercentComplete);
        Assert.Equal(AssetStatus.Succeeded, download.Status);
    }

    [Fact]
    public void DownloadSizeCountsDependenciesUntilTheyAreCached()
    {
        using var fixture = new AssetFixture();
        fixture.Assets.ContentFolder = fixture.ContentFolder;

        var before = fixture.Assets.GetDownloadSizeAsync(["map"]);
        fixture.Engine.Step();
        // 6 bytes for map plus 4 for map_tiles, which comes in only as its dependency.
        Assert.Equal(10L, before.Result);

        // With no rate set, a single step is enough to bring both files into the cache.
        fixture.Assets.DownloadDependenciesAsync(["map"]);
        fixture.Engine.Step();
        var after = fixture.Assets.GetDownloadSizeAsync(["map"]);
        fixture.Engine.Step();

        Assert.Equal(0L, after.Result);
    }

    [Fact]
    public void DownloadReportsByteProgressAndEachFailingDependency()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        // At 180 bytes a second, a step of 1/60 s moves 3 bytes, so the download spreads over
        // several steps and its progress can be watched.
        assets.DownloadRate = 180;

        var download = assets.DownloadDependenciesAsync(["realm"]);
        // 6 + 4 + 3 bytes: map_tiles carries the label and is also a dependency of map but is
        // counted once, and the file that will fail is counted too.
        Assert.Equal(13, download.TotalBytes);
        var progress = new List<float>();
        while (!download.IsDone)
        {
            // Caps the loop at 600 steps, ten seconds of engine time, so a download that hangs
            // fails the test instead of blocking the run.
            Assert.True(progress.Count < 600, "the download never ended");
            fixture.Engine.Step(1.0 / 60);
            progress.Add(download.PercentComplete);
        }

        Assert.True(progress.Count > 2);
        // Equal to its own sorted copy means that progress never goes back; two equal steps in a
        // row are allowed.
        Assert.Equal(progress.Order(), progress);
        // Progress reaches 1 even though one file failed, so it tells that the download has ended
        // and not that it succeeded; Status tells that.
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(AssetStatus.Failed, download.Status);
        Assert.Equal(["broken"], download.Failures.Select(f => f.Location.PrimaryKey));
        Assert.Contains("missing.bin", download.Failures[0].Reason);

        // One failing file doesn't undo the others: map came through in the same download and
        // loads from the cache.
        var map = assets.LoadAssetAsync<byte[]>("map");
        fixture.Engine.Step();
        Assert.Equal("realm!"u8.ToArray(), map.Result);
    }

    [Fact]
    public void CacheIndexIsWrittenWholeAndReadBack()
    {
        using var fixture = new AssetFixture();
        fixture.Assets.ContentFolder = fixture.ContentFolder;
        fixture.Assets.DownloadDependenciesAsync(["map_tiles"]);
        fixture.Engine.Step();

        var indexPath = Path.Combine(fixture.Assets.CacheFolder, "index.json");
        Assert.True(File.Exists(indexPath));
        // No temporary file may stay beside the index once the step that wrote it is over.
        Assert.False(File.Exists(indexPath + ".tmp"));
        Assert.Contains(AssetFixture.TilesGuid, File.ReadAllText(indexPath));
    }

    [Fact]
    public void CacheIndexPathsThatLeaveTheCacheAreRefused()
    {
        using var fixture = new AssetFixture();
        // Nothing has been downloaded in this test, so the cache folder is made by hand. The index
        // must be planted before the first load that consults it.
        Directory.CreateDirectory(fixture.Assets.CacheFolder);
        // The size agrees with map's catalogue entry, which leaves the climbing path as the reason
        // for the refusal.
        File.WriteAllText(Path.Combine(fixture.Assets.CacheFolder, "index.json"), $$"""
            { "files": { "{{AssetFixture.MapGuid}}": { "path": "../../outside.txt", "size": 6 } } }
            """);

        var map = fixture.Assets.LoadAssetAsync<byte[]>("map");
        fixture.Engine.Step();

        Assert.Equal(AssetStatus.Failed, map.Status);
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "climbs out of its folder"));
    }

    /// <summary>
    /// The third case starts inside the root and only then climbs: a goes down one level and the
    /// two .. go up two, ending above it. A refusal is a null path with a reason in error, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("C:/Windows")]
    [InlineData("")]
    public void PathsOutsideTheirRootAreRefused(string relative)
    {
        Assert.Null(ContentPaths.Resolve("/tmp/root", relative, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void CleaningTheCacheRemovesOnlyUnreferencedFilesInsideIt()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        assets.DownloadDependenciesAsync(["map"]);
        fixture.Engine.Step();
        // A file in the cache that the index doesn't name is what cleaning looks for, here in a
        // subfolder.
        var stray = Path.Combine(assets.CacheFolder, "old", "stale.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(stray)!);
        File.WriteAllText(stray, "x");

        // The count is of deleted files: only the stray one, since map and its tiles are in the
        // index.
        Assert.Equal(1, assets.CleanCache());

        Assert.False(File.Exists(stray));
        Assert.True(File.Exists(Path.Combine(fixture.Root, "outside.txt")));
        // A remaining size of zero shows that both downloaded files outlived the cleaning.
        Assert.Equal(0L, assets.GetDownloadSizeAsync(["map"]).WaitForCompletion());
    }

    [Fact]
    public void CatalogueUpdateFromTheContentFolderIsSeenAndApplied()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        File.WriteAllText(Path.Combine(fixture.ContentFolder, "catalog.json"), """
            { "entries": [ { "guid": "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb", "type": "bytes", "key": "season_pack", "size": 4, "builtIn": false, "path": "tiles.bin" } ] }
            """);

        // The check comes before the update that applies what it found. It returns true only while
        // the content folder's catalogue differs from the one in use, so it is false again at the
        // end.
        Assert.True(assets.CheckForCatalogUpdatesAsync().WaitForCompletion());
        Assert.True(assets.UpdateCatalog());

        Assert.NotEmpty(assets.Catalog.Locate("season_pack"));
        // An update adds to the built-in catalogue: the new file lists only the season pack, yet
        // notes can still be found.
        Assert.NotEmpty(assets.Catalog.Locate("notes"));
        Assert.False(assets.CheckForCatalogUpdatesAsync().WaitForCompletion());
    }

    [Fact]
    public void BuiltInResourcesLoadBothWays()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;

        // Resource names leave out the extension (.json here, .bytes below) and are relative to
        // the assets folder.
        Assert.Equal("{\"goals\":3}", assets.LoadResourceText("objectives"));
        Assert.Equal([1, 2, 3], assets.LoadResourceBytes("maps/forest_tiles"));
        var text = assets.LoadResourceTextAsync("objectives", owner: "tasks");
        Assert.False(text.IsDone);
        fixture.Engine.Step();
        Assert.Equal("{\"goals\":3}", text.Result);

        text.Release();
        Assert.Empty(assets.HandlesOf("tasks"));
    }

    /// <summary>
    /// The second name would reach the fixture's real outside.txt if climbing were allowed. The
    /// direct call answers null, the asynchronous one a failed handle.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("../outside")]
    public void MissingOrEscapingResourcesAreNull(string name)
    {
        using var fixture = new AssetFixture();

        Assert.Null(fixture.Assets.LoadResourceText(name));
        var handle = fixture.Assets.LoadResourceTextAsync(name);
        fixture.Engine.Step();
        Assert.Equal(AssetStatus.Failed, handle.Status);
    }

    [Fact]
    public void AnAppliedCatalogueAndWhatItDownloadedAreFoundByALaterStart()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        WriteSeasonCatalogue(fixture, Sha256Of([9, 8, 7, 6]));
        Assert.True(assets.CheckForCatalogUpdatesAsync().WaitForCompletion());
        Assert.True(assets.UpdateCatalog());
        var download = assets.DownloadDependenciesAsync(["season_pack"]);
        fixture.Engine.Step();
        Assert.Equal(AssetStatus.Succeeded, download.Status);

        // The second engine shares the first one's data folder but gets no content folder, so the
        // pack's entry and bytes can only come from what the first engine stored.
        using var later = TestEngine.Start(fixture.Engine.DataFolder, s => s with { AssetsDirectory = fixture.AssetsFolder });
        var again = AssetSystem.For(later.Engine);
        Assert.NotEmpty(again.Catalog.Locate("notes"));
        var pack = Assert.Single(again.Catalog.Locate("season_pack"));
        Assert.True(again.IsAvailable(pack));
        Assert.Equal([9, 8, 7, 6], again.LoadAssetAsync<byte[]>("season_pack").WaitForCompletion());
    }

    [Fact]
    public void BytesWithAnotherHashThanTheCatalogueNamesAreRefusedAndThePreviousFileStays()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        WriteSeasonCatalogue(fixture, Sha256Of([9, 8, 7, 6]));
        assets.CheckForCatalogUpdatesAsync().WaitForCompletion();
        assets.UpdateCatalog();
        assets.DownloadDependenciesAsync(["season_pack"]);
        fixture.Engine.Step();
        // Snapshot of the index after the good download, to compare with once the refused one is
        // over.
        var files = CachedFiles(assets);

        // A new catalogue names other bytes than the folder holds.
        WriteSeasonCatalogue(fixture, Sha256Of([1, 1, 1, 1]));
        Assert.True(assets.CheckForCatalogUpdatesAsync().WaitForCompletion());
        assets.UpdateCatalog();
        var download = assets.DownloadDependenciesAsync(["season_pack"]);
        fixture.Engine.Step();

        Assert.Equal(AssetStatus.Failed, download.Status);
        Assert.Contains("SHA-256", Assert.Single(download.Failures).Reason);
        Assert.Equal(files, CachedFiles(assets));
        // Each cached asset has a folder named after its GUID. Single also proves that the refused
        // bytes weren't stored as a second file next to the old one.
        Assert.Equal([9, 8, 7, 6], File.ReadAllBytes(Directory.GetFiles(Path.Combine(assets.CacheFolder, "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb")).Single()));
        // A refused download must not leave its partial file behind either.
        Assert.Empty(Directory.GetFiles(assets.CacheFolder, "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADownloadedAtlasFileLoadsWithItsSprites()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;
        assets.ContentFolder = fixture.ContentFolder;
        // 4 by 4 pixels at 4 bytes each make 64 bytes, the length that the sprite's width and
        // height call for.
        var pixels = Convert.ToBase64String(new byte[4 * 4 * 4]);
        File.WriteAllText(Path.Combine(fixture.ContentFolder, "winter.atlas"), $$"""
            { "sprites": [ { "name": "winter_tree", "width": 4, "height": 4, "rgba": "{{pixels}}" } ] }
            """);
        // The entry names no hash and gives a size of 1, which isn't the file's length; the test
        // expects the download to go through all the same.
        File.WriteAllText(Path.Combine(fixture.ContentFolder, "catalog.json"), """
            { "entries": [ { "guid": "eeeeeeeeeeeeeeeeeeeeeeeeeeeeeeee", "type": "sprite atlas", "key": "winter_atlas", "size": 1, "builtIn": false, "path": "winter.atlas" } ] }
            """);
        assets.CheckForCatalogUpdatesAsync().WaitForCompletion();
        assets.UpdateCatalog();
        assets.DownloadDependenciesAsync(["winter_atlas"]);
        fixture.Engine.Step();

        var atlas = assets.LoadAssetAsync<Zorvikar.Engine.Assets.Sprites.SpriteAtlas>("winter_atlas").WaitForCompletion();
        Assert.NotNull(atlas?.GetSprite("winter_tree"));
    }

    /// <summary>
    /// Returns the raw text of the index's "files" object, so a comparison also notices a change in
    /// order or spacing. The index must exist, or reading it throws.
    /// </summary>
    private static string CachedFiles(AssetSystem assets)
    {
        using var index = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(assets.CacheFolder, "index.json")));
        return index.RootElement.GetProperty("files").GetRawText();
    }

    private static string Sha256Of(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes));

    /// <summary>
    /// The entry always points at tiles.bin, whose bytes are 9, 8, 7, 6; the hash passed in decides
    /// whether a download of it is accepted.
    /// </summary>
    private static void WriteSeasonCatalogue(AssetFixture fixture, string sha256) =>
        File.WriteAllText(Path.Combine(fixture.ContentFolder, "catalog.json"), $$"""
            { "entries": [ { "guid": "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb", "type": "bytes", "key": "season_pack", "size": 4, "builtIn": false, "path": "tiles.bin", "sha256": "{{sha256}}" } ] }
            """);
}
