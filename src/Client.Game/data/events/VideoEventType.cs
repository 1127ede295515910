
namespace Zorvikar.Client.Data.Events;

/// <summary>What the intro video did.</summary>
public enum VideoEventType
{
    Play,
    Skip,
    Complete,
    Error,
}
