/*
 * Holds the shipped data files against the asset catalogue and tries the collection readers on
 * short JSON texts. The lint test walks the data folder, passes each text to Guids, which picks a
 * reader by path, and looks up the GUIDs that come back. Missing catalogue entries are gathered
 * and reported together at the end, whereas a file that cannot be read, or that has no reader
 * here, throws and stops the test at once.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Content;

/// <summary>
/// The data assets under assets/data, checked the way a lint pass would: each is catalogued as text, reads, and
/// every GUID it names is in assets/catalog.json. A broken file fails CI with a message that names it.
/// </summary>
public sealed class DataAssetLintTests
{
    [Fact]
    public void EveryDataAssetIsCataloguedAndNamesOnlyCataloguedGuids()
    {
        using var engine = TestEngine.Start();
        var assets = AssetSystem.For(engine.Engine);
        var folder = Path.Combine(assets.AssetsFolder, "data");
        var problems = new List<string>();

        // Only the top level of the folder is searched. Ordinal sorting keeps the order of the
        // reported problems the same on each machine.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            // Joined with a forward slash and not with Path.Combine, so that it equals the
            // catalogue's InternalId and the cases in Guids on each platform.
            var relative = "data/" + Path.GetFileName(file);
            if (!assets.Catalog.Locations.Any(l => l.InternalId == relative && l.Type == AssetType.Text))
            {
                problems.Add($"{relative} is not in assets/catalog.json as a text asset");
            }

            // This runs for an uncatalogued file too, so one pass can report both kinds of problem
            // for it.
            problems.AddRange(Guids(relative, File.ReadAllText(file))
                .Where(g => assets.Catalog.FindGuid(g) is null)
                .Select(g => $"{relative} names {g}, which assets/catalog.json does not have"));
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void CollectionsReadFromTheirJson()
    {
        // The file lists two qualities, which lets a1, the SD version, lead to HD through a2.
        var quality = AssetCollectionFiles.ReadQuality("""
            { "entries": [ { "name": "banners", "type": "UI", "assets": [ { "fileName": "banner", "qualities": [
              { "guid": "a1", "path": "banner_sd", "quality": "SD" }, { "guid": "a2", "path": "banner_hd", "quality": "HD" } ] } ] } ] }
            """, out _)!;
        var seasonal = AssetCollectionFiles.ReadSeasonal("""
            { "entries": [ { "name": "banners", "files": [ { "fileName": "banner", "seasonVersions": [ { "guid": "s1", "path": "p", "season": "winter" } ] } ] } ] }
            """, out _)!;

        Assert.True(quality.HasQualityVersion("a1", "HD", out var type));
        Assert.Equal(Zorvikar.Client.Assets.Loading.AssetBundleQualityType.UI, type);
        Assert.True(seasonal.HasSeasonVersion("s1", "winter"));
        // Broken JSON gives null and an error text instead of an exception, which is why Guids has
        // to turn null into an exception that names the file.
        Assert.Null(AssetCollectionFiles.ReadQuality("{ nope", out var error));
        Assert.NotNull(error);
    }

    /// <summary>
    /// A new JSON file in the data folder needs a case here; without one the last arm throws and
    /// the lint test fails.
    /// </summary>
    private static IEnumerable<string> Guids(string relative, string json) => relative switch
    {
        "data/quality_collection.json" => AssetCollectionFiles.NamedGuids(AssetCollectionFiles.ReadQuality(json, out _) ?? throw new InvalidDataException(relative + " is not JSON")),
        "data/seasonal_collection.json" => AssetCollectionFiles.NamedGuids(AssetCollectionFiles.ReadSeasonal(json, out _) ?? throw new InvalidDataException(relative + " is not JSON")),
        "data/carrier_roster.json" => RosterGuids(json),
        "data/texture_info_cache.json" => MaterialTextureInfoCacheFile.NamedGuids(MaterialTextureInfoCacheFile.Read(json, out var error) ?? throw new InvalidDataException(relative + ": " + error)),
        _ => throw new InvalidDataException($"{relative} is a data asset the lint does not know how to read"),
    };

    private static IEnumerable<string> RosterGuids(string json)
    {
        // The roster is read into a component, which needs a scene object to sit on, so the
        // caller's engine must still be running.
        var node = new Zorvikar.Engine.SceneObject("Roster");
        var roster = node.AddComponent<CarrierBlueprintResourceManager>();
        // An error text counts as a failure even when Read returns true, so a roster that was read
        // with a complaint is not accepted.
        if (!CarrierRosterFile.Read(json, roster, out var error) || error is not null)
        {
            throw new InvalidDataException("data/carrier_roster.json: " + error);
        }

        // The GUIDs are copied into an array, so the roster is fully walked before the method
        // returns.
        return CarrierRosterFile.NamedGuids(roster).ToArray();
    }
}
