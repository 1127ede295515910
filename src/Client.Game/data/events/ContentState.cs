/*
 * Names four states of content; Idle, being 0, is what an unassigned field of this type holds.
 */
namespace Zorvikar.Client.Data.Events;

public enum ContentState
{
    Idle = 0,
    Hidden = 1,
    Loading = 2,
    Ready = 3,
}
