/*
 * Gives the content tests a running engine, a small catalogue and local files to download, so that
 * measuring and fetching need no server. The constructor writes the files, points the asset system
 * at their folder, parses the catalogue and then creates the sub-manager. A test starts a step on
 * SubManager, calls RunWhile with the state that step is in, and then reads the state, the
 * measured data or the captured log. Dispose has to run, since it removes the folder and ends the
 * log capture.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Content;

/// <summary>
/// A headless engine whose catalogue lists downloadable content in a temporary content folder, with a game
/// sub-manager working on the engine's own content layer.
/// </summary>
internal sealed class ContentStepFixture : IDisposable
{
    public const string WinterAtlas = "a0000000000000000000000000000001";
    public const string WinterIcons = "a0000000000000000000000000000002";
    public const string SharedFile = "a0000000000000000000000000000003";
    public const string MdAtlas = "a0000000000000000000000000000004";

    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is already open when the
    /// engine starts.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();
    private readonly string contentFolder = Directory.CreateTempSubdirectory("zorvikar-content-").FullName;

    public ContentStepFixture(bool seasonPack = true)
    {
        Engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        Assets = AssetSystem.For(Engine.Engine);
        Assets.DownloadRate = 0;
        Assets.ContentFolder = contentFolder;
        // The lengths equal the "size" values in SeasonPack (300, 200 and 1000 bytes). Change both
        // together, because the tests add them up.
        File.WriteAllBytes(Path.Combine(contentFolder, "winter_atlas.bin"), new byte[300]);
        File.WriteAllBytes(Path.Combine(contentFolder, "winter_icons.bin"), new byte[200]);
        File.WriteAllBytes(Path.Combine(contentFolder, "shared.bin"), new byte[1000]);
        // These entries leave "builtIn" out and so need no download; their paths are not written
        // to the content folder.
        string json = $$"""
        { "entries": [
          { "guid": "b0000000000000000000000000000001", "type": "text", "key": "nonui_sd", "labels": ["NonUIQuality", "SD", "MD", "HD"], "size": 5, "path": "data/a.json" },
          { "guid": "b0000000000000000000000000000002", "type": "text", "key": "ui_sd", "labels": ["UIQuality", "SD", "MD", "HD"], "size": 5, "path": "data/b.json" },
          { "guid": "b0000000000000000000000000000003", "type": "text", "key": "required", "labels": ["Required"], "size": 5, "path": "data/c.json" },
          { "guid": "b0000000000000000000000000000005", "type": "text", "key": "quality_collection", "labels": ["data"], "path": "data/quality_collection.json" },
          { "guid": "b0000000000000000000000000000006", "type": "text", "key": "seasonal_collection", "labels": ["data"], "path": "data/seasonal_collection.json" }
          {{(seasonPack ? SeasonPack : "")}}
        ] }
        """;
        Assets.Catalog = AssetCatalog.Parse(json, "test");
        SubManager = new SceneObject("Content").AddComponent<AssetBundleSubManager>();
    }

    /// <summary>
    /// The leading comma lets the text follow the last entry of the array. The shared file has no
    /// labels and is reached only as a dependency of the atlas and the icons. winter_required is
    /// not marked "builtIn": false, so the pack adds 300 + 200 + 1000 = 1500 bytes to download.
    /// </summary>
    private const string SeasonPack = $$"""
          ,
          { "guid": "{{SharedFile}}", "type": "text", "key": "shared", "labels": [], "size": 1000, "path": "shared.bin", "builtIn": false },
          { "guid": "{{WinterAtlas}}", "type": "text", "key": "winter_atlas", "labels": ["NonUIQuality", "SD", "MD", "HD", "winter"], "size": 300, "path": "winter_atlas.bin", "builtIn": false, "dependencies": ["{{SharedFile}}"] },
          { "guid": "{{WinterIcons}}", "type": "text", "key": "winter_icons", "labels": ["UIQuality", "SD", "MD", "HD", "winter"], "size": 200, "path": "winter_icons.bin", "builtIn": false, "dependencies": ["{{SharedFile}}"] },
          { "guid": "b0000000000000000000000000000004", "type": "text", "key": "winter_required", "labels": ["Required", "winter"], "size": 5, "path": "data/d.json" }
        """;

    public TestEngine Engine { get; }

    public AssetSystem Assets { get; }

    public AssetBundleSubManager SubManager { get; }

    public string ContentFolder => contentFolder;

    /// <summary>
    /// Each inner list is one label set and is measured as one part of the progress. These three
    /// and the three in Winter make six parts.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<string>> Required => [["NonUIQuality", "SD"], ["UIQuality", "SD"], ["Required"]];

    public static IReadOnlyList<IReadOnlyList<string>> Winter => [["NonUIQuality", "SD", "winter"], ["UIQuality", "SD", "winter"], ["Required", "winter"]];

    public IEnumerable<string> Errors => log.Errors;

    public IEnumerable<string> Warnings => log.Warnings;

    /// <summary>Runs frames until the sub-manager leaves the state.</summary>
    public void RunWhile(SubManagerState state) => Assert.True(Engine.StepUntil(() => SubManager.State != state), "the step never ended");

    public void Dispose()
    {
        // This needs the engine, so it comes before the engine is disposed. The log closes last
        // and so still covers the teardown.
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        Engine.Dispose();
        Directory.Delete(contentFolder, recursive: true);
        log.Dispose();
    }
}
