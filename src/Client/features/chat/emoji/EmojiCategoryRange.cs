namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>An inclusive range of code points filed under one category.</summary>
public readonly record struct EmojiCategoryRange(EmojiListingCategory category, int min, int max)
{
    public bool Contains(uint unicode) => min <= unicode && unicode <= max;
}
