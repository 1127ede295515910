namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>A timed object that speed-ups and alliance help shorten through its timer.</summary>
public interface IBoost
{
    string? Subtype { get; }

    /// <summary>The id of the object's open alliance help request; -1 when there is none.</summary>
    long HelpRequestId { get; set; }

    void Boost(long seconds);

    GameTimer? GetTimer();

    BoostType GetBoostType();

    void ApplyHelp();
}
