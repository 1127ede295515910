using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Core.Screens;

/// <summary>The two cameras needed to place interface elements over world positions: the one that draws the world and the interface's own.</summary>
public readonly record struct UIPositioningCameras(Camera? camera3D, Camera? cameraUI);
