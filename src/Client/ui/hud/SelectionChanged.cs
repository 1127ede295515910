namespace Zorvikar.Client.Ui.Hud;

/// <summary>The selection that changed.</summary>
public delegate void SelectionChanged(ICurrentSelection selection);
