/*
 * Says which change an OverwriteEventArgs reports; Reloaded concerns the whole set rather than one
 * overwrite.
 */
namespace Zorvikar.Client.Data.Events;

public enum OverwriteEventType
{
    OverwriteStart = 0,
    OverwriteEnd = 1,
    OverwriteAdded = 2,
    Reloaded = 3,
}
