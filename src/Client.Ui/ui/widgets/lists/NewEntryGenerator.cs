namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>Makes the entry for a new slot of a growing list from the list's last entry and the slot's 0-based count.</summary>
public delegate T NewEntryGenerator<T>(T lastEntry, int index);
