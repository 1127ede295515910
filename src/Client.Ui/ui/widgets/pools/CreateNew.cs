using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Makes one new node for a pool.</summary>
public delegate SceneObject CreateNew();
