namespace Zorvikar.Engine.Audio;

/// <summary>The device of the headless backend and tests, and the fall-back of a window without sound: it plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int nextVoice;

    public string Name => "silent";

    public bool IsSilent => true;

    /// <summary>Voices started and not yet stopped (tests read it).</summary>
    public int ActiveVoices { get; private set; }

    public int StartVoice(AudioClip clip, float time)
    {
        ActiveVoices++;
        return ++nextVoice;
    }

    public void UpdateVoice(int voice, float gain, float pan, float pitch)
    {
    }

    public void PauseVoice(int voice, bool paused)
    {
    }

    public void StopVoice(int voice) => ActiveVoices--;

    public void Dispose()
    {
    }
}
