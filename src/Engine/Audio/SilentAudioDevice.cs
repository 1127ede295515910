namespace Zorvikar.Engine.Audio;

/// <summary>
/// The device of the headless backend and tests, and the fall-back of a window without sound: it plays nothing, but
/// keeps the recent voices it was given (clip, gain, pitch, start and stop on the engine's clock) for tests to read.
/// A stopped voice's record that leaves the history is written over for a later voice.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>Voices kept in <see cref="History"/>; older ones are dropped.</summary>
    public const int HistoryLimit = 512;

    private readonly List<SilentVoice> history = new(HistoryLimit);
    private readonly Dictionary<int, SilentVoice> live = [];
    private int nextVoice;

    /// <summary>The clock the voices are stamped with; the audio layer sets the engine's unscaled time.</summary>
    public Func<double>? Clock { get; set; }

    /// <summary>The most recent voices, oldest first.</summary>
    public IReadOnlyList<SilentVoice> History => history;

    public string Name => "silent";

    public bool IsSilent => true;

    /// <summary>Voices started and not yet stopped (tests read it).</summary>
    public int ActiveVoices { get; private set; }

    public int StartVoice(AudioClip clip, float time)
    {
        ActiveVoices++;
        SilentVoice? record = null;
        if (history.Count == HistoryLimit)
        {
            // The oldest record leaves the history; once its voice stopped it is written over for this one.
            var oldest = history[0];
            history.RemoveAt(0);
            if (oldest.StoppedAt is not null)
            {
                record = oldest.Restart(++nextVoice, clip, time, Clock?.Invoke() ?? 0d);
            }
        }

        record ??= new SilentVoice(++nextVoice, clip, time, Clock?.Invoke() ?? 0d);
        history.Add(record);
        live[record.Voice] = record;
        return record.Voice;
    }

    public void UpdateVoice(int voice, float gain, float pan, float pitch)
    {
        if (live.TryGetValue(voice, out var record))
        {
            record.Gain = gain;
            record.Pitch = pitch;
        }
    }

    public void PauseVoice(int voice, bool paused)
    {
        if (live.TryGetValue(voice, out var record))
        {
            record.IsPaused = paused;
        }
    }

    public void StopVoice(int voice)
    {
        ActiveVoices--;
        if (live.Remove(voice, out var record))
        {
            record.StoppedAt = Clock?.Invoke() ?? 0d;
        }
    }

    /// <summary>Forgets the recorded voices (the live ones keep updating).</summary>
    public void ClearHistory() => history.Clear();

    public void Dispose()
    {
    }
}
