/*
 * Tells listeners which minigame a MinigameEventArgs came from; Casino is the single value.
 */
namespace Zorvikar.Client.Data.Events;

public enum MinigameType
{
    Casino = 0,
}
