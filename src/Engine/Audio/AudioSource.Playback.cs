namespace Zorvikar.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>True while the source has anything to advance.</summary>
    internal bool HasVoices => main is not null || oneShots.Count > 0;

    internal AudioVoice? MainVoice => main;

    internal List<AudioVoice> OneShots => oneShots;

    /// <summary>Moves the clip and one-shots on by <paramref name="seconds"/> of the clock; a clip that ends stops or loops.</summary>
    internal void Advance(float seconds)
    {
        var step = seconds * pitch;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            shot.Time += step;
            if (shot.Time >= shot.Clip.Length)
            {
                oneShots.RemoveAt(i);
                System.RetireVoice(shot);
            }
        }

        if (main is null || IsPaused)
        {
            return;
        }

        main.Time += step;
        var length = main.Clip.Length;
        if (main.Time < length)
        {
            return;
        }

        if (Loop)
        {
            // The device plays each pass once: the voice restarts where the loop's new pass is.
            main.Time %= length;
            System.ReleaseVoice(main);
            return;
        }

        StopMain();
        Ended?.Invoke(this);
    }
}
