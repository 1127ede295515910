using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>Keeps the template of the chat's emote system and the one system made from it.</summary>
public sealed class IndependentBlueprintResourceManager : Component
{
    /// <summary>Makes the emote system; set in the scene.</summary>
    public Func<ChatEmoteSystem>? emoteSystemBlueprint;

    public ChatEmoteSystem? emoteSystemInstance;

    /// <summary>The emote system, made from its template on first use.</summary>
    public ChatEmoteSystem? GetEmoteSystem() => emoteSystemInstance ??= emoteSystemBlueprint?.Invoke();
}
