namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

/// <summary>The objectives panel has been expanded (true) or collapsed (false).</summary>
public delegate void QuestContainerStateDelegate(bool expanded);
