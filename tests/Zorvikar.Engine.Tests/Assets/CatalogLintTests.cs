using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Assets;

/// <summary>
/// The shipped catalogue, checked the way a lint pass would: every entry the engine loads by itself reads and loads,
/// every sound is listed. Materials and blueprints load through what the game registers, and are checked with it.
/// </summary>
public sealed class CatalogLintTests
{
    [Fact]
    public void EveryEntryTheEngineLoadsByItselfLoads()
    {
        using var engine = TestEngine.Start();
        var assets = AssetSystem.For(engine.Engine);

        var handles = assets.Catalog.Locations
            .Where(l => l.Type is not (AssetType.Material or AssetType.Blueprint))
            .Select(l => (l, assets.LoadAssetAsync<object>(new AssetReference(l.Guid)))).ToArray();
        engine.Step();

        Assert.NotEmpty(handles);
        Assert.All(handles, h => Assert.True(h.Item2.Status == AssetStatus.Succeeded, $"{h.l}: {h.Item2.Error}"));
        Assert.DoesNotContain(engine.Logs, l => l.Type != LogType.Log);
    }

    [Fact]
    public void EverySoundFileIsCatalogued()
    {
        using var engine = TestEngine.Start();
        var assets = AssetSystem.For(engine.Engine);
        var catalogued = assets.Catalog.Locations.Where(l => l.Type == AssetType.Clip).Select(l => l.InternalId).ToHashSet();

        var files = Directory.GetFiles(Path.Combine(assets.AssetsFolder, "sounds"), "*.wav").Select(f => "sounds/" + Path.GetFileName(f)).ToArray();

        Assert.NotEmpty(files);
        Assert.All(files, f => Assert.True(catalogued.Contains(f), $"{f} is not in assets/catalog.json"));
    }

    [Theory]
    [InlineData("buttonPrimary")]
    [InlineData("stinger_QuestComplete")]
    [InlineData("music_base1")]
    [InlineData("ambience_sea")]
    public void ClipKeysAreLoadableClips(string key)
    {
        using var engine = TestEngine.Start();

        var clip = AssetSystem.For(engine.Engine).LoadAssetAsync<Zorvikar.Engine.Audio.AudioClip>(key).WaitForCompletion();

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.02f, 3f);
    }
}
