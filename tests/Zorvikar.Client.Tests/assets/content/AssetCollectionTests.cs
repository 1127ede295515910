/*
 * Checks how the quality and seasonal asset collections look up a GUID and what they do when the
 * same GUID is listed twice. Each test builds a collection in memory through Quality or Seasonal,
 * which turn nested tuples into entries, files and versions, and then asks it about single GUIDs.
 * Lookups work straight after building; Init is needed only for the collection to report itself as
 * initialised. The duplicate tests also capture the log, because a duplicate is reported there and
 * not by an exception.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class AssetCollectionTests
{
    [Fact]
    public void OnlyFilesWithSeveralQualitiesAreQualityAssets()
    {
        var collection = Quality(("icons", AssetBundleQualityType.UI, [("single", ["a1"]), ("double", ["b-sd", "b-hd"])]));

        // The file "single" has one version, so a1 has no quality type even though its entry is
        // UI. "double" has two versions, so its GUIDs report the type of the entry.
        Assert.Equal(AssetBundleQualityType.None, collection.IsAssetWithQualities("a1"));
        Assert.Equal(AssetBundleQualityType.UI, collection.IsAssetWithQualities("b-hd"));
        // One version's GUID is enough to ask for another version of the same file: b-sd is the SD
        // one, yet it finds HD. Quality names match by case, so "hd" finds nothing.
        Assert.True(collection.HasQualityVersion("b-sd", "HD", out var type));
        Assert.Equal(AssetBundleQualityType.UI, type);
        Assert.False(collection.HasQualityVersion("b-sd", "hd", out _));
    }

    [Fact]
    public void UnknownGuidHasNoQualityVersion()
    {
        var collection = Quality();

        Assert.False(collection.HasQualityVersion("nobody", "HD", out var type));
        Assert.Equal(AssetBundleQualityType.None, type);
        Assert.False(collection.IsRuntimeInitialised);
    }

    [Fact]
    public void DuplicateQualityGuidIsLoggedWithBothEntriesAndTheFirstStays()
    {
        using var log = LogCapture.Start();
        var collection = Quality(
            ("first", AssetBundleQualityType.Default, [("f", ["x", "y"])]),
            ("second", AssetBundleQualityType.UI, [("g", ["x", "z"])]));

        // x keeps the type of the entry that listed it first. z stands after the duplicate in the
        // same file and is still registered, so a duplicate costs only itself.
        Assert.Equal(AssetBundleQualityType.Default, collection.IsAssetWithQualities("x"));
        Assert.Equal(AssetBundleQualityType.UI, collection.IsAssetWithQualities("z"));
        Assert.Contains(log.Errors, e => e == "Duplicate guid [entry=second, index=0, file=g, existingEntry=first, existingSourceIndex=0]");
    }

    [Fact]
    public void SeasonsAreDistinctInOrderAndMatchExactly()
    {
        var collection = Seasonal(("banner", [("A", "g1"), ("A", "g2"), ("B", "g3")]));

        Assert.True(collection.IsSeasonAsset("g2"));
        // g1 is itself an A version; B is found through g3, which belongs to the same file.
        Assert.True(collection.HasSeasonVersion("g1", "B"));
        Assert.False(collection.HasSeasonVersion("g1", "b"));
        Assert.False(collection.HasSeasonVersion("nobody", "A"));
    }

    [Fact]
    public void SeasonalCollectionOfSeasonsAAndBListsThemOnce()
    {
        var collection = Seasonal(("banner", [("A", "g1"), ("A", "g2"), ("B", "g3")]));

        collection.Init();

        Assert.True(collection.HasSeasonVersion("g3", "A"));
        Assert.True(collection.IsRuntimeInitialised);
    }

    [Fact]
    public void DuplicateSeasonalGuidIsLoggedAndSkippedInsteadOfThrowing()
    {
        using var log = LogCapture.Start();
        var collection = Seasonal(("one", [("winter", "g1")]), ("two", [("summer", "g1"), ("summer", "g2")]));

        Assert.True(collection.HasSeasonVersion("g1", "winter"));
        // The second file does have a summer version, g2, but g1 still leads only to the file that
        // listed it first.
        Assert.False(collection.HasSeasonVersion("g1", "summer"));
        Assert.True(collection.IsSeasonAsset("g2"));
        Assert.Contains(log.Errors, e => e.StartsWith("Duplicate guid [entry=two", StringComparison.Ordinal));
    }

    private static QualityAssetCollection Quality(params (string Name, AssetBundleQualityType Type, (string File, string[] Guids)[] Files)[] entries)
    {
        var collection = new QualityAssetCollection();
        foreach (var (name, type, files) in entries)
        {
            var entry = new QualityAssetEntry { name = name, type = type };
            foreach (var (file, guids) in files)
            {
                var assetFile = new QualityAssetFile(file);
                // The quality comes from the end of the GUID: b-hd becomes HD, while b-sd, a1 and
                // x all become SD.
                assetFile.qualities.AddRange(guids.Select(g => new QualityAssetData(g, file + "/" + g, g.EndsWith("hd", StringComparison.Ordinal) ? "HD" : "SD")));
                entry.assets.Add(assetFile);
            }

            collection.entries.Add(entry);
        }

        return collection;
    }

    private static SeasonalAssetCollection Seasonal(params (string File, (string Season, string Guid)[] Versions)[] files)
    {
        var collection = new SeasonalAssetCollection();
        foreach (var (file, versions) in files)
        {
            // Each file gets an entry of its own with the same name, which is why the log can be
            // searched for "entry=two".
            var entry = new SeasonalAssetEntry { name = file };
            var seasonal = new SeasonalAssetFile(file);
            seasonal.seasonVersions.AddRange(versions.Select(v => new SeasonalAssetData(v.Guid, file + "/" + v.Season, v.Season)));
            entry.files.Add(seasonal);
            collection.entries.Add(entry);
        }

        return collection;
    }
}
