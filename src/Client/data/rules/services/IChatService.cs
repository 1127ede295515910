namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about chat rooms by target, realm chat history poll limit.</summary>
public interface IChatService
{
    /// <summary>How many lines of realm chat history one poll asks for.</summary>
    int GetRealmChatHistoryPollLimit();
}
