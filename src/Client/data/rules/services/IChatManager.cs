using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The session's chat, as the model's lines and messages reach it.</summary>
public interface IChatManager : IDisposable
{
    /// <summary>The player has been set.</summary>
    void Init();

    bool IsInitialised { get; }

    /// <summary>The text of the message to show a reader of that language.</summary>
    string? GetContentForLanguage(IMessage message, string? language);

    /// <summary>Makes the message's shown text once: emotes, then links.</summary>
    ParseTagResult ParseTags(IMessage message, EmoteParser? parser);

    /// <summary>The lines a channel poll asks for.</summary>
    int GetRealmChatHistoryPollLimit();

    bool IsLoggingVerbose();
}
