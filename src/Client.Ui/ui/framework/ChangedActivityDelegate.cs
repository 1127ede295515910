/*
 * Signature for handlers told of an activity change; either argument may be null.
 */
namespace Zorvikar.Client.Ui.Framework;

public delegate void ChangedActivityDelegate(IActivity? activity, IActivity? prevActivity);
