namespace Zorvikar.Client.Core.Scenes;

/// <summary>The window layers of a canvas scene; for the tutorial and critical layers the value is also their canvas's sorting order.</summary>
public enum SceneCanvasGroupLayer
{
    Default = 0,
    Window = 1,
    Tutorial = 2,
    Critical = 3,
}
