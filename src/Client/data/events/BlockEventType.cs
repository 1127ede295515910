
namespace Zorvikar.Client.Data.Events;

/// <summary>Whether a player was blocked or unblocked.</summary>
public enum BlockEventType
{
    Block,
    Unblock,
}
