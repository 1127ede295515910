/*
 * Builds a throwaway folder tree under the system temp path, starts a test engine whose assets
 * directory points into it, and hands the engine and its asset system to a test. The constructor
 * writes the catalogue and files first and starts the engine last. The content folder plays the
 * download source, but it is only filled here: a test that downloads sets it on the asset system
 * itself. Dispose stops the engine and then removes the tree.
 */
using System.Text;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>A test engine over its own assets folder: a small catalogue, a few files, and a content folder of downloads.</summary>
internal sealed class AssetFixture : IDisposable
{
    /// <summary>
    /// The catalogue spells this GUID partly in capitals, so a test that finds the entry through
    /// this constant also relies on letter case not mattering.
    /// </summary>
    public const string IconsGuid = "0123456789abcdef0123456789abcdef";
    public const string NotesGuid = "11111111111111111111111111111111";
    public const string MapGuid = "22222222222222222222222222222222";
    public const string TilesGuid = "33333333333333333333333333333333";
    public const string BrokenGuid = "44444444444444444444444444444444";

    /// <summary>
    /// Sizes here are what download tests add up: "map" (6) depends on "map_tiles" (4), and the
    /// label "realm" also covers "broken" (3), which makes 10 and 13. Change a size and those
    /// totals must change too.
    /// </summary>
    private const string Catalog = """
        {
          "entries": [
            { "guid": "0123456789ABCDEF0123456789abcdef", "type": "sprite atlas", "key": "icons", "labels": ["sprites"], "generated": { "family": "icon", "size": 32 } },
            { "guid": "11111111111111111111111111111111", "type": "text", "key": "notes", "labels": ["docs"], "size": 5, "path": "notes.txt" },
            { "guid": "55555555555555555555555555555555", "type": "texture", "key": "banner", "labels": ["art", "UI"], "path": "banner.png",
              "variants": [
                { "labels": ["HD", "winter"], "path": "banner_hd_winter.png" },
                { "labels": ["HD", "default"], "path": "banner_hd.png" },
                { "labels": ["SD", "winter"], "path": "banner_sd_winter.png" }
              ] },
            { "guid": "22222222222222222222222222222222", "type": "bytes", "key": "map", "labels": ["realm"], "size": 6, "builtIn": false, "path": "map.bin", "dependencies": ["33333333333333333333333333333333"] },
            { "guid": "33333333333333333333333333333333", "type": "bytes", "key": "map_tiles", "labels": ["realm"], "size": 4, "builtIn": false, "path": "tiles.bin" },
            { "guid": "44444444444444444444444444444444", "type": "bytes", "key": "broken", "labels": ["realm"], "size": 3, "builtIn": false, "path": "missing.bin" },
            { "guid": "66666666666666666666666666666666", "type": "text", "key": "missing_file", "path": "nothing_here.txt" },
            { "guid": "77777777777777777777777777777777", "type": "material", "key": "glass", "path": "glass.mat" },
            { "guid": "cccccccccccccccccccccccccccccccc", "type": "blueprint", "key": "hud_row" },
            { "guid": "dddddddddddddddddddddddddddddddd", "type": "blueprint", "key": "unbuilt" },
            { "guid": "not-a-guid", "type": "text", "key": "bad_guid", "path": "notes.txt" },
            { "guid": "88888888888888888888888888888888", "type": "spaceship", "key": "bad_type", "path": "notes.txt" },
            { "guid": "99999999999999999999999999999999", "type": "text", "key": "escape", "path": "../outside.txt" },
            { "guid": "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "type": "text", "key": "absolute", "path": "/etc/passwd" },
            { "guid": "11111111111111111111111111111111", "type": "text", "key": "twin", "path": "notes.txt" }
          ]
        }
        """;

    public AssetFixture()
    {
        // A fresh GUID in the name keeps fixtures that run side by side out of each other's files.
        Root = Path.Combine(Path.GetTempPath(), "zorvikar-assets-" + Guid.NewGuid().ToString("N"));
        AssetsFolder = Path.Combine(Root, "assets");
        ContentFolder = Path.Combine(Root, "content");
        Directory.CreateDirectory(Path.Combine(AssetsFolder, "fonts"));
        Directory.CreateDirectory(Path.Combine(AssetsFolder, "maps"));
        Directory.CreateDirectory(ContentFolder);
        File.WriteAllText(Path.Combine(AssetsFolder, AssetCatalog.FileName), Catalog);
        File.WriteAllText(Path.Combine(AssetsFolder, "notes.txt"), "hello");
        // This file and the one below have no catalogue entry; tests reach them as built-in
        // resources, by name without extension.
        File.WriteAllText(Path.Combine(AssetsFolder, "objectives.json"), "{\"goals\":3}");
        File.WriteAllBytes(Path.Combine(AssetsFolder, "maps", "forest_tiles.bytes"), [1, 2, 3]);
        // A real file one level above both folders, so a path that climbs out would find
        // something: a refusal can't be mistaken for a missing file.
        File.WriteAllText(Path.Combine(Root, "outside.txt"), "secret");
        // Six ASCII bytes here and four below match the catalogue's sizes. No missing.bin is
        // written, which is what makes "broken" fail to download.
        File.WriteAllBytes(Path.Combine(ContentFolder, "map.bin"), Encoding.ASCII.GetBytes("realm!"));
        File.WriteAllBytes(Path.Combine(ContentFolder, "tiles.bin"), [9, 8, 7, 6]);
        Engine = TestEngine.Start(configure: s => s with { AssetsDirectory = AssetsFolder });
        Assets = AssetSystem.For(Engine.Engine);
    }

    public string Root { get; }

    public string AssetsFolder { get; }

    public string ContentFolder { get; }

    public TestEngine Engine { get; }

    public AssetSystem Assets { get; }

    public void Dispose()
    {
        Engine.Dispose();
        // A tree that can't be deleted because of an IOException is left behind rather than
        // failing a test that has already passed.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
