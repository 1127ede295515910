namespace Zorvikar.Engine.Audio;

public sealed partial class MusicPlayer
{
    /// <summary>Moves the fades on by <paramref name="seconds"/>; the audio update calls it before the sources advance.</summary>
    internal void AdvanceFades(float seconds)
    {
        foreach (var channel in channels)
        {
            if (channel.Source is not { IsPlaying: true } source)
            {
                continue;
            }

            if (channel.Advance(seconds) && channel.Stopping)
            {
                channel.Stopping = false;
                source.Stop();
            }
        }

        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        foreach (var channel in channels)
        {
            if (channel.Source is { } source)
            {
                source.Volume = volume * channel.Fade;
            }
        }
    }

    /// <summary>One of the two sources and its linear fade.</summary>
    private sealed class Channel
    {
        private float from;
        private float to = 1f;
        private float duration;
        private float elapsed;

        public AudioSource? Source { get; set; }

        public MusicTrack? Track { get; set; }

        public float Fade { get; set; } = 1f;

        /// <summary>True when the source stops once its fade reaches the target.</summary>
        public bool Stopping { get; set; }

        public void FadeTo(float target, float seconds, bool stopAtEnd)
        {
            from = Fade;
            to = target;
            duration = Math.Max(0f, seconds);
            elapsed = 0f;
            Stopping = stopAtEnd;
            if (duration == 0f)
            {
                Fade = target;
            }
        }

        /// <summary>Advances the fade; true when it has reached its target.</summary>
        public bool Advance(float seconds)
        {
            if (duration > 0f && elapsed < duration)
            {
                elapsed = Math.Min(duration, elapsed + seconds);
                Fade = from + (to - from) * (elapsed / duration);
            }

            return duration == 0f || elapsed >= duration;
        }
    }
}
