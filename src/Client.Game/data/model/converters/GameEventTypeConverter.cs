using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Game event subtypes; none is told apart yet, so every subtype reads as undefined and no type has a subtype.</summary>
public static class GameEventTypeConverter
{
    public static GameEventType Get(string? subtype) => GameEventType.Undefined;

    public static string? Get(GameEventType eventType)
    {
        LogUtils.LogWarning("Game event type [" + eventType + "] is not mapped to an event.");
        return null;
    }
}
