namespace Zorvikar.Engine.Audio;

/// <summary>Tracks played one after another, in their order or shuffled once with a seed, wrapping at the end.</summary>
public sealed class MusicPlaylist
{
    private readonly MusicTrack[] tracks;

    public MusicPlaylist(IEnumerable<MusicTrack> tracks)
    {
        this.tracks = tracks.ToArray();
        if (this.tracks.Length == 0)
        {
            throw new ArgumentException("A playlist needs at least one track.", nameof(tracks));
        }
    }

    public IReadOnlyList<MusicTrack> Tracks => tracks;

    /// <summary>Position of the track that plays now.</summary>
    public int Index { get; private set; }

    public MusicTrack Current => tracks[Index];

    /// <summary>
    /// Shuffles the tracks in place with a generator seeded by <paramref name="seed"/> (Fisher-Yates, from the last
    /// position down) and starts over; the same seed gives the same order.
    /// </summary>
    public MusicPlaylist Shuffle(int seed)
    {
        var random = new Random(seed);
        for (var n = tracks.Length; n > 1; n--)
        {
            var k = random.Next(n);
            (tracks[k], tracks[n - 1]) = (tracks[n - 1], tracks[k]);
        }

        Index = 0;
        return this;
    }

    /// <summary>Moves to the next track, wrapping after the last, and returns it.</summary>
    public MusicTrack Next()
    {
        Index = (Index + 1) % tracks.Length;
        return Current;
    }
}
