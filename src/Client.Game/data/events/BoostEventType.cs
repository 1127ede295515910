namespace Zorvikar.Client.Data.Events;

/// <summary>How a timer was shortened: by a speed-up item, or finished for free.</summary>
public enum BoostEventType
{
    Boost = 0,
    FreeComplete = 1,
}
