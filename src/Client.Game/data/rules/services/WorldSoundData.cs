using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The clips a world object varies its sound between, in turn or at random.</summary>
public sealed class WorldSoundData
{
    private readonly Random random;

    public WorldSoundData(IReadOnlyList<AudioClip> audioClips, bool randomiseClips, Random? random = null)
    {
        this.audioClips = audioClips;
        this.randomiseClips = randomiseClips;
        this.random = random ?? Random.Shared;
        clipIndex = audioClips.Count > 1 ? this.random.Next(audioClips.Count) : 0;
    }

    public IReadOnlyList<AudioClip> audioClips { get; }

    public bool randomiseClips { get; }

    /// <summary>The clip given last.</summary>
    public int clipIndex { get; set; }

    /// <summary>The next clip: the only one, one at random, or the one after the last given.</summary>
    public AudioClip? GetAudioClip()
    {
        switch (audioClips.Count)
        {
            case 0:
                return null;
            case 1:
                return audioClips[0];
        }

        clipIndex = randomiseClips ? random.Next(audioClips.Count) : (clipIndex + 1) % audioClips.Count;
        return audioClips[clipIndex];
    }
}
