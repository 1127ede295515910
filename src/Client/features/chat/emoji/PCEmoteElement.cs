namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>One custom emote of the picker's grid: a pick goes out as the emote's tag, not as a character.</summary>
public partial class PCEmoteElement : PCEmojiElement
{
    public override void OnClicked(EmojiManager emojiManager)
    {
        ArgumentNullException.ThrowIfNull(emojiManager);
        emojiManager.HandleEmoteSelected(spriteInfo);
    }
}
