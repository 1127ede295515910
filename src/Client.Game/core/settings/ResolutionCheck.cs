namespace Zorvikar.Client.Core.Settings;

/// <summary>The caller's filter of offered resolutions.</summary>
public delegate bool ResolutionCheck(int width, int height);
