using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The words the chat rooms' icons read: the realm's room is the global one, the alliance's the alliance's, a conversation's a message.</summary>
public sealed class ChatRoomWords : IPlaceholderWordSource
{
    public string? TextOf(string mapKey, string key) => mapKey != SpriteResourceUtils.Chat ? null : key switch
    {
        nameof(ChatSpriteType.HomeIndicator) or nameof(ChatSpriteType.HomeIndicatorNew) => LanguageContext.GetScriptText("global_text", null),
        nameof(ChatSpriteType.AllianceIndicator) or nameof(ChatSpriteType.AllianceIndicatorNew) => LanguageContext.GetScriptText("alliance", null),
        nameof(ChatSpriteType.MessageIndicator) or nameof(ChatSpriteType.MessageIndicatorNew) => LanguageContext.GetScriptText("send_message_text", null),
        _ => null,
    };
}
