namespace Zorvikar.Client.Ui.Framework;

/// <summary>A switch went from <paramref name="previous"/> to <paramref name="current"/> through its UI toggle.</summary>
public delegate void ToggleChangedDelegate(ToggleState previous, ToggleState current);
