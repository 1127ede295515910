using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Bench.Assets;

/// <summary>
/// Placeholder art: painting 1,000 sprites of 64×64 (shape, colour and initials) and packing them into one atlas,
/// and looking a sprite up by name in a loaded atlas (the atlas's own sprite, and the copy GetSprite answers). The
/// packing's floor fills a texture of the same atlas's size with 1,000 cells of one colour each, in rows, and uploads
/// it; the look-ups' floor is a dictionary of the same sprites by name.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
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
        (atlasWidth, atlasHeight) = (atlas.Texture!.Width, atlas.Texture.Height);
        foreach (string name in names)
        {
            atlas.TryGetSprite(name, out var sprite);
            sprites[name] = sprite;
        }
    }

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private int atlasWidth;
    private int atlasHeight;

    /// <summary>The packing's floor: the atlas's pixels, a cell of one colour a sprite, uploaded as one texture.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Pack")]
    public Zorvikar.Engine.Rendering.Texture BareFillAndUpload()
    {
        const int Cell = 64 + 2;
        var pixels = new byte[atlasWidth * atlasHeight * 4];
        int perRow = atlasWidth / Cell;
        for (int i = 0; i < SpriteCount; i++)
        {
            int left = i % perRow * Cell;
            int top = i / perRow * Cell;
            uint colour = 0xFF000000u | (uint)(i * 2654435761u >> 8);
            for (int y = 0; y < 64 && top + y < atlasHeight; y++)
            {
                MemoryMarshal.Cast<byte, uint>(pixels.AsSpan(((top + y) * atlasWidth + left) * 4, 64 * 4)).Fill(colour);
            }
        }

        return backend.CreateTexture("bench", atlasWidth, atlasHeight, pixels);
    }

    [Benchmark]
    [BenchmarkCategory("Pack")]
    public SpriteAtlas GenerateAndPack() =>
        SpriteAtlas.Pack(backend, "bench", names.Select(n => PlaceholderSprites.Image(n, PlaceholderFamily.Icon)).ToArray());

    /// <summary>The look-ups' floor: the sprite from a dictionary by name.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("LookUp")]
    public Sprite? BareDictionaryLookUp() => sprites.TryGetValue(names[517], out var sprite) ? sprite : null;

    [Benchmark]
    [BenchmarkCategory("LookUp")]
    public Sprite? LookUp() => atlas.TryGetSprite(names[517], out var sprite) ? sprite : null;

    [Benchmark]
    [BenchmarkCategory("LookUp")]
    public Sprite? GetSpriteCopy() => atlas.GetSprite(names[517]);
}
