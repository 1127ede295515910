namespace Zorvikar.Client.Assets.Content;

/// <summary>A screen size in pixels.</summary>
public readonly record struct ScreenResolution(int width, int height);
