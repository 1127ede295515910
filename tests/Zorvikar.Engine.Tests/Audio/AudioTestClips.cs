using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Tests.Audio;

internal static class AudioTestClips
{
    /// <summary>A silent mono clip of <paramref name="seconds"/> at 1 kHz, enough to time playback.</summary>
    public static AudioClip Of(float seconds, string name = "clip") => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);
}
