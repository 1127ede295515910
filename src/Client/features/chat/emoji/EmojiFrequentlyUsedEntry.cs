namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>A code point's popularity tier, 0 the most used; <see cref="Max"/> stands for every code point without one.</summary>
public readonly record struct EmojiFrequentlyUsedEntry(byte index, int unicode)
{
    public static readonly EmojiFrequentlyUsedEntry Max = new(255, 0);
}
