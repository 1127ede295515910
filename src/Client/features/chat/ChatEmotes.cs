using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud.Views;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Emote tags in chat lines, replaced by the scene's emote system.</summary>
public static class ChatEmotes
{
    private static readonly ContextLocal<EmoteParser?> standardEmoteParser = new();

    /// <summary>The parser bound to <see cref="ParseEmotes"/>, made on first use and kept.</summary>
    public static EmoteParser StandardEmoteParser => standardEmoteParser.Value ??= ParseEmotes;

    /// <summary>The text with its emote tags replaced by the scene's emote system; unchanged without one.</summary>
    public static TagParsingResult ParseEmotes(string? sourceText)
    {
        ChatEmoteSystem? system = SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<IndependentBlueprintResourceManager>()?.GetEmoteSystem();
        return system == null ? new TagParsingResult(sourceText, ParseTagResult.None) : ChatEmoteSystem.ParseEmotes(system, sourceText);
    }
}
