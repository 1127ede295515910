using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about whether a game event is undefined.</summary>
public interface IChallengeService
{
    public const string GameEventType = "game_event";
    public const string NoGameEvent = "none";

    /// <summary>Whether a live event's tag names a game event the client has no document for; no tag, or "none", is known.</summary>
    bool IsGameEventUndefined(string? tag)
    {
        if (string.IsNullOrEmpty(tag) || tag == NoGameEvent)
        {
            return false;
        }

        var client = MoldManager.GetClient();
        return client == null || !client.HasMold(GameEventType, tag);
    }
}
