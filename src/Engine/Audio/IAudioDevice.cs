namespace Zorvikar.Engine.Audio;

/// <summary>
/// Where voices are heard. The audio layer keeps every voice's time, gain and pan itself on the engine's clock, so
/// a device only starts, updates and stops what it is told; the silent device does nothing at all.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short description for the log.</summary>
    string Name { get; }

    /// <summary>True for a device that plays nothing.</summary>
    bool IsSilent { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> at <paramref name="time"/> seconds; the number identifies it.</summary>
    int StartVoice(AudioClip clip, float time);

    /// <summary>Sets a voice's gain (0 to <see cref="AudioMath.MaxGain"/>), pan (-1 left to 1 right) and pitch.</summary>
    void UpdateVoice(int voice, float gain, float pan, float pitch);

    void PauseVoice(int voice, bool paused);

    void StopVoice(int voice);
}
