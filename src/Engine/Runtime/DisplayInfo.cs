namespace Zorvikar.Engine.Runtime;

/// <summary>The display a window is on: its name and its size in pixels.</summary>
public readonly record struct DisplayInfo(string Name, int Width, int Height);
