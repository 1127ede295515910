namespace Zorvikar.Engine.Audio;

/// <summary>How a positional source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
}
