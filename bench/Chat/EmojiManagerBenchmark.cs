using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Emoji;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// The session's first read of its emoji: a new manager mapping the game's emoji sheets (the ranked sheet and its
/// fallback, 450 sprites) and the custom emotes, sorting the six categories and building the recently used list of a
/// first start. The sheets are painted once, as a session's start paints them. Its floor, <see cref="BareMap"/>, puts the
/// same sheets' sprites into one map by name and sorts their names.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class EmojiManagerBenchmark
{
    private TestEngine engine = null!;
    private TextSpriteSheet sheet = null!;
    private TextSpriteSheet emotes = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        sheet = EmojiSheets.Install(engine.Engine);
        Zorvikar.Engine.Ui.UiSystem.For(engine.Engine).SpriteSets.Register(new Zorvikar.Engine.Ui.Graphics.SpriteSet(EmoteDefines.EmoteSheet, sheet.GlyphTable!.Take(12)
            .Select((glyph, i) => new Zorvikar.Engine.Ui.Graphics.Sprite(EmojiSheets.EmoteSprites[i], glyph.Texture, glyph.TextureRect))));
        emotes = EmojiSheets.LoadEmotes(engine.Engine)!;
        if (Init() != EmojiSheets.EmoteSprites.Count)
        {
            throw new InvalidOperationException("The emotes were not mapped");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>The floor: every sprite of both sheets mapped by name, the names sorted.</summary>
    [Benchmark(Baseline = true)]
    public int BareMap()
    {
        var byName = new Dictionary<string, Zorvikar.Engine.Ui.Graphics.Sprite>(StringComparer.Ordinal);
        foreach (var sprite in sheet.GlyphTable!.Concat(emotes.GlyphTable!))
        {
            byName[sprite.Name] = sprite;
        }

        var names = new List<string>(byName.Keys);
        names.Sort(StringComparer.Ordinal);
        return names.Count;
    }

    [Benchmark]
    public int Init()
    {
        var manager = new EmojiManager(ChatManager.RecentlyUsedLimit, () => emotes, () => sheet);
        manager.Init();
        return manager.GetCategorySprites(EmojiListingCategory.CustomEmotes)?.Count ?? 0;
    }
}
