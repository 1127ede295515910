using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation.Text;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// The shown text of 10,000 chat lines of 200 units, half of them with five typed coordinates and five emotes: each
/// line made from its document, cut and escaped, its emotes turned into sprites and its coordinates into links, as a
/// line arriving live or by poll is. The baseline is one bare <see cref="string.Replace(string, string)"/> pass over the
/// same texts, swapping one emote for its sprite tag. <see cref="OneLiveLine"/> is a single rich line, for what one line
/// allocates: itself, its text with the emotes in and its shown text with the links in; the passes keep no builder of their own.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class ChatLineParsingBenchmark
{
    public const int Lines = 10_000;
    public const int LineLength = 200;

    private readonly ChatEmoteSystem emotes = EmoteDefines.CreateEmoteSystem();
    private ChatMold[] molds = [];
    private string[] texts = [];
    private EmoteParser parser = null!;
    private string woodSprite = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        parser = text => ChatEmoteSystem.ParseEmotes(emotes, text);
        woodSprite = emotes.emotes.First(emote => emote.key == "wood").value;
        texts = [.. Enumerable.Range(0, Lines).Select(i => i % 2 == 0 ? Plain(i) : Rich(i))];
        molds = [.. texts.Select((text, i) => new ChatMold { id = i + 1, sender = 7002, content = text })];
    }

    [Benchmark(Baseline = true)]
    public int BareReplace()
    {
        int total = 0;
        foreach (string text in texts)
        {
            total += text.Replace(EmoteDefines.WoodTag, woodSprite, StringComparison.Ordinal).Length;
        }

        return total;
    }

    [Benchmark]
    public int ParseLines()
    {
        int total = 0;
        foreach (ChatMold mold in molds)
        {
            total += Shown(mold);
        }

        return total;
    }

    [Benchmark]
    public int OneLiveLine() => Shown(molds[1]);

    /// <summary>Makes the line's shown text, emotes then links, as a view does; its length.</summary>
    internal static int ShowText(ChatLine line, EmoteParser parser)
    {
        ChatLanguageUtils.ParseEmotes(line, parser);
        ChatLanguageUtils.ParseLocationTags(line);
        return line.DisplayContent!.Length;
    }

    private int Shown(ChatMold mold) => ShowText(new ChatLine(mold), parser);

    private static string Plain(int i) => Fill(new StringBuilder("line ").Append(i).Append(' '));

    /// <summary>A line of five typed coordinates, each followed by an emote, filled to the line length.</summary>
    internal static string Rich(int i)
    {
        var text = new StringBuilder();
        for (int tag = 0; tag < 5; tag++)
        {
            text.Append('(').Append((i + tag * 7) % 549).Append(", ").Append((i * 3 + tag) % 549).Append(") :wood: ");
        }

        return Fill(text);
    }

    private static string Fill(StringBuilder text)
    {
        while (text.Length < LineLength)
        {
            text.Append("over the ridge ");
        }

        return text.ToString(0, LineLength);
    }
}
