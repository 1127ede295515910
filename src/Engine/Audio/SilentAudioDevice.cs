namespace Zorvikar.Engine.Audio;

/// <summary>
/// The device of the headless backend and tests, and the fall-back of a window without sound: it plays nothing, but
/// keeps the recent voices it was given (clip, gain, pitch, start and stop on the engine's clock) for tests to read.
/// The records are made together with the first voice; a record that has both stopped and left the history is written
/// over for a later voice, so playing sounds makes nothing new.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>Voices kept in <see cref="History"/>; older ones are dropped.</summary>
    public const int HistoryLimit = 512;

    private readonly List<SilentVoice> history = new(HistoryLimit);
    private readonly Dictionary<int, SilentVoice> live = [];
    private readonly Stack<SilentVoice> spare = new(HistoryLimit);
    private bool recordsMade;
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
        if (history.Count == HistoryLimit)
        {
            var oldest = history[0];
            history.RemoveAt(0);
            LeaveHistory(oldest);
        }

        var record = TakeRecord().Restart(++nextVoice, clip, time, Clock?.Invoke() ?? 0d);
        record.InHistory = true;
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
            if (!record.InHistory)
            {
                spare.Push(record);
            }
        }
    }

    /// <summary>Forgets the recorded voices (the live ones keep updating).</summary>
    public void ClearHistory()
    {
        foreach (var record in history)
        {
            LeaveHistory(record);
        }

        history.Clear();
    }

    // A record is free once its voice stopped and the history let it go; a playing one stays its voice's.
    private void LeaveHistory(SilentVoice record)
    {
        record.InHistory = false;
        if (record.StoppedAt is not null)
        {
            spare.Push(record);
        }
    }

    private SilentVoice TakeRecord()
    {
        if (!recordsMade)
        {
            recordsMade = true;
            for (int i = 0; i < HistoryLimit; i++)
            {
                spare.Push(new SilentVoice());
            }
        }

        // More voices than the history holds still play at once: one more record for them.
        return spare.Count > 0 ? spare.Pop() : new SilentVoice();
    }

    public void Dispose()
    {
    }
}
