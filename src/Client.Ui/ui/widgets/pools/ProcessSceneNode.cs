namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Prepares a pooled node when it is handed out or given back.</summary>
public delegate void ProcessSceneNode(ProcessSceneNodeParams parameters);
