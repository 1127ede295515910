/*
 * Passes the activity concerned to listeners of ActivityManager's start, end and stack events.
 */
namespace Zorvikar.Client.Ui.Framework;

public delegate void ActivityDelegate(IActivity activity);
