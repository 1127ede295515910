/*
 * Checks how an asset catalogue is read from JSON and searched by GUID, key, label and type. Tests
 * of lookups use AssetFixture, whose catalogue holds both good and faulty entries; the tests of
 * loading write their own file in the engine's data folder or parse text directly. Faulty input is
 * expected to show up as log lines and missing entries, not as exceptions.
 */
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    [Fact]
    public void BadEntriesAreLoggedAndSkipped()
    {
        using var fixture = new AssetFixture();

        var catalog = fixture.Assets.Catalog;

        // A good entry of the same catalogue is still found, so a faulty one costs only itself and
        // not the whole load.
        Assert.NotNull(catalog.FindGuid(AssetFixture.NotesGuid));
        Assert.Empty(catalog.Locate("bad_guid"));
        Assert.Empty(catalog.Locate("bad_type"));
        Assert.Empty(catalog.Locate("escape"));
        Assert.Empty(catalog.Locate("absolute"));
        Assert.Empty(catalog.Locate("twin"));
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "\"not-a-guid\" is not 32 hexadecimal digits"));
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "\"spaceship\" is unknown"));
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "climbs out of its folder"));
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "is absolute"));
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "listed twice"));
    }

    [Fact]
    public void GuidsAreFoundInEitherCase()
    {
        using var fixture = new AssetFixture();

        // The lookup ignores case, while the location keeps the GUID as the fixture spells it.
        Assert.Equal("icons", fixture.Assets.Catalog.FindGuid(AssetFixture.IconsGuid.ToUpperInvariant())!.PrimaryKey);
        Assert.Equal(AssetFixture.IconsGuid, fixture.Assets.Catalog.FindGuid(AssetFixture.IconsGuid)!.Guid);
    }

    /// <summary>
    /// A location must carry all the keys: adding winter to banner and HD narrows two files to one,
    /// and a key that matches nothing empties the result. The order of the paths is checked too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "banner", "HD", "winter" }, new[] { "banner_hd_winter.png" })]
    [InlineData(new[] { "banner", "HD" }, new[] { "banner_hd_winter.png", "banner_hd.png" })]
    [InlineData(new[] { "banner", "winter" }, new[] { "banner_hd_winter.png", "banner_sd_winter.png" })]
    [InlineData(new[] { "banner", "autumn" }, new string[0])]
    public void KeysIntersectToTheVariantsThatHaveThemAll(string[] keys, string[] paths) =>
        Assert.Equal(paths, new AssetFixture().Using(f => f.Assets.Catalog.Locate(keys, MergeMode.Intersection).Select(l => l.InternalId).ToArray()));

    [Fact]
    public void LocationsByLabelSetCarryKeyIdSizeAndType()
    {
        using var fixture = new AssetFixture();

        var realm = fixture.Assets.Catalog.LocateByLabels(["realm"], AssetType.Bytes);

        Assert.Equal(["map", "map_tiles", "broken"], realm.Select(l => l.PrimaryKey));
        // The first match is compared in full: file name, a size of 6 as a long, type, and not
        // built in.
        Assert.Equal(("map.bin", 6L, AssetType.Bytes, false), (realm[0].InternalId, realm[0].Size, realm[0].Type, realm[0].BuiltIn));
    }

    [Fact]
    public void LocationLookUpIsAHandleThatCompletesNextFrame()
    {
        using var fixture = new AssetFixture();

        var handle = fixture.Assets.LoadLocationsAsync(["banner", "SD"], MergeMode.Intersection);
        // The handle must not be done on return, even though the catalogue is already loaded; one
        // engine step completes it.
        Assert.False(handle.IsDone);
        fixture.Engine.Step();

        Assert.Equal(["banner_sd_winter.png"], handle.Result!.Select(l => l.InternalId));
    }

    [Fact]
    public void AFileIsReadAgainOnceItChangesAndItsSkippedEntriesAreLoggedAtEveryLoad()
    {
        using var engine = TestEngine.Start();
        string path = Path.Combine(engine.DataFolder, AssetCatalog.FileName);
        const string Notes = """{ "guid": "11111111111111111111111111111111", "type": "text", "key": "notes", "path": "notes.txt" }""";
        // Two dollar signs make double braces the placeholders, so the single ones stay as JSON.
        File.WriteAllText(path, $$"""{ "entries": [ {{Notes}} ] }""");
        AssetCatalog first = AssetCatalog.Load(path);
        Assert.Equal(["notes"], AssetCatalog.Load(path).Locations.Select(l => l.PrimaryKey));

        // The same length and the same times as the file read before: only its bytes tell it changed.
        DateTime written = File.GetLastWriteTimeUtc(path);
        // Both words have five letters, so the replacement keeps the length of the file, in the
        // key as well as in the path.
        File.WriteAllText(path, $$"""{ "entries": [ {{Notes.Replace("notes", "paper", StringComparison.Ordinal)}} ] }""");
        File.SetLastWriteTimeUtc(path, written);
        Assert.Equal(["paper"], AssetCatalog.Load(path).Locations.Select(l => l.PrimaryKey));
        // A catalogue handed out earlier keeps its entries when the file is read again.
        Assert.Equal(["notes"], first.Locations.Select(l => l.PrimaryKey));

        File.WriteAllText(path, $$"""{ "entries": [ {{Notes}}, { "guid": "not-a-guid", "type": "text", "key": "bad", "path": "notes.txt" } ] }""");
        // The second pass loads an unchanged file. Clearing the log before each load makes sure
        // that the warning found belongs to that load and is not left from the previous one.
        for (int load = 0; load < 2; load++)
        {
            engine.ClearLogs();
            Assert.Equal(["notes"], AssetCatalog.Load(path).Locations.Select(l => l.PrimaryKey));
            Assert.True(engine.HasLogged(LogType.Warning, "\"not-a-guid\" is not 32 hexadecimal digits"));
        }
    }

    [Fact]
    public void CatalogueThatIsNotJsonIsEmpty()
    {
        using var engine = TestEngine.Start();

        // Broken text gives an empty catalogue that can still be used, and one logged error in
        // place of an exception.
        var catalog = AssetCatalog.Parse("{ nope", "test");

        Assert.Empty(catalog.Locations);
        Assert.True(engine.HasLogged(LogType.Error, "is not JSON"));
    }
}

internal static class FixtureExtensions
{
    /// <summary>
    /// Lets an expression-bodied test dispose its fixture, even if the body throws. The body must
    /// return a finished result, such as an array, since a lazy query would run only after the
    /// fixture is gone.
    /// </summary>
    public static T Using<T>(this AssetFixture fixture, Func<AssetFixture, T> body)
    {
        using (fixture)
        {
            return body(fixture);
        }
    }
}
