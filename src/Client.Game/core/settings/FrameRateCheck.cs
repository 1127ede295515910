namespace Zorvikar.Client.Core.Settings;

/// <summary>The caller's filter of offered frame rates.</summary>
public delegate bool FrameRateCheck(int frameRate);
