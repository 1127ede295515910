namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>The stored form of the recently used list: the sprite names, most recent first.</summary>
public sealed class RecentlyUsedEmojiData
{
    public List<string>? emoji { get; set; }
}
