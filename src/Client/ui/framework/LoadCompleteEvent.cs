namespace Zorvikar.Client.Ui.Framework;

/// <summary>Called once when a content loader has finished.</summary>
public delegate void LoadCompleteEvent();
