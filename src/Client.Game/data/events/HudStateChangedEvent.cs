namespace Zorvikar.Client.Data.Events;

/// <summary>Raised once a switch of view has completed, with the view now shown.</summary>
public delegate void HudStateChangedEvent(HudState state);
