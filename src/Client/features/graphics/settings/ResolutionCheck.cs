namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The caller's filter of offered resolutions.</summary>
public delegate bool ResolutionCheck(int width, int height);
