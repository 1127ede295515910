using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Assets;

/// <summary>
/// Placeholder art: painting 1,000 sprites of 64×64 (shape, colour and initials) and packing them into one atlas,
/// and looking a sprite up by name in a loaded atlas (the atlas's own sprite, and the copy GetSprite answers).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class PlaceholderAtlasBenchmark
{
    private const int SpriteCount = 1_000;

    private readonly HeadlessBackend backend = new();
    private string[] names = null!;
    private SpriteAtlas atlas = null!;

    [GlobalSetup]
    public void Setup()
    {
        names = Enumerable.Range(0, SpriteCount).Select(i => $"structure_{(char)('a' + i % 26)}{i}").ToArray();
        atlas = SpriteAtlas.Pack(backend, "bench", names.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Icon)).ToArray());
    }

    [Benchmark]
    public SpriteAtlas GenerateAndPack() =>
        SpriteAtlas.Pack(backend, "bench", names.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Icon)).ToArray());

    [Benchmark]
    public Sprite? LookUp() => atlas.TryGetSprite(names[517], out var sprite) ? sprite : null;

    [Benchmark]
    public Sprite? GetSpriteCopy() => atlas.GetSprite(names[517]);
}
