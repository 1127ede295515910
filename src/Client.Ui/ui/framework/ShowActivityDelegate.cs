namespace Zorvikar.Client.Ui.Framework;

/// <summary>Shows a deferred window; true when it showed one.</summary>
public delegate bool ShowActivityDelegate();
