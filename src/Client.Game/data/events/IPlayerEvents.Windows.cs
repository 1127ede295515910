/*
 * Adds the window animation event to the player event hub's contract.
 */
namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    void InvokeWindowAnimationEvent(WindowAnimationEventArgs args);
}
