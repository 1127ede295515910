namespace Zorvikar.Engine.Audio;

/// <summary>
/// Plays music on two sources so that a new track crossfades with the one before it; pauses, resumes with a fade,
/// stops, reports a non-looping track's end and steps through a playlist. Fades run on the unscaled clock.
/// </summary>
public sealed partial class MusicPlayer : Component
{
    private readonly Channel[] channels = [new(), new()];
    private int current;
    private MusicPlaylist? playlist;
    private float playlistFade;
    private float volume = 1f;

    /// <summary>Raised when a track that does not loop has played to its end.</summary>
    public event Action<MusicTrack>? TrackEnded;

    /// <summary>Name of the mixer group the player's sources feed when the engine's mixer has one.</summary>
    public string OutputGroupName { get; set; } = "Music";

    /// <summary>The player's own level, multiplied into both sources.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>The track that plays (or last played), or null.</summary>
    public MusicTrack? CurrentTrack => channels[current].Track;

    /// <summary>True when either source plays.</summary>
    public bool IsPlaying => channels[0].Source?.IsPlaying == true || channels[1].Source?.IsPlaying == true;

    public bool IsPaused { get; private set; }

    /// <summary>The player's two sources, for callers that look at each (the one that fades in is <see cref="CurrentSource"/>).</summary>
    public IEnumerable<AudioSource> Sources => channels.Select(c => c.Source!);

    public AudioSource CurrentSource => Require(current).Source!;

    /// <summary>The fade factor of the current source (0 to 1), without the volume.</summary>
    public float CurrentFade => channels[current].Fade;

    /// <summary>The fade factor of the source that is fading out (0 when nothing fades out).</summary>
    public float PreviousFade => channels[1 - current].Source?.IsPlaying == true ? channels[1 - current].Fade : 0f;

    public MusicPlaylist? Playlist => playlist;

    /// <summary>
    /// Plays <paramref name="track"/> from <paramref name="startTime"/> seconds, fading it in over
    /// <paramref name="fadeSeconds"/> while what played fades out over the same time.
    /// </summary>
    public void Play(MusicTrack track, float fadeSeconds, float startTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(track);
        var outgoing = Require(current);
        current = 1 - current;
        var incoming = Require(current);
        if (outgoing.Source!.IsPaused)
        {
            // A paused track has nothing to fade out from.
            outgoing.Source.Stop();
        }
        else if (outgoing.Source.IsPlaying)
        {
            outgoing.FadeTo(0f, fadeSeconds, stopAtEnd: true);
        }

        incoming.Track = track;
        var source = incoming.Source!;
        source.Stop();
        source.Clip = track.Clip;
        source.Loop = track.Loops;
        source.Time = startTime;
        incoming.Fade = fadeSeconds > 0f ? 0f : 1f;
        incoming.FadeTo(1f, fadeSeconds, stopAtEnd: false);
        source.Play();
        IsPaused = false;
        ApplyVolumes();
    }

    /// <summary>Plays the playlist's current track and moves to the next one each time a non-looping track ends.</summary>
    public void Play(MusicPlaylist list, float fadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(list);
        playlist = list;
        playlistFade = fadeSeconds;
        Play(list.Current, fadeSeconds);
    }

    /// <summary>Pauses both sources at once, without a fade.</summary>
    public void Pause()
    {
        foreach (var channel in channels)
        {
            channel.Source?.Pause();
        }

        IsPaused = true;
    }

    /// <summary>Resumes what was paused, fading the current track in from silence over <paramref name="fadeSeconds"/>.</summary>
    public void Resume(float fadeSeconds)
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        var channel = Require(current);
        channel.Fade = fadeSeconds > 0f ? 0f : 1f;
        channel.FadeTo(1f, fadeSeconds, stopAtEnd: false);
        foreach (var c in channels)
        {
            c.Source?.UnPause();
        }

        ApplyVolumes();
    }

    /// <summary>Stops both sources at once and forgets the playlist.</summary>
    public void Stop()
    {
        foreach (var channel in channels)
        {
            channel.Source?.Stop();
            channel.Stopping = false;
        }

        playlist = null;
        IsPaused = false;
    }

    protected override void Awake()
    {
        for (var i = 0; i < channels.Length; i++)
        {
            Require(i);
        }
    }

    protected override void OnEnable() => AudioSystem.For(Engine).AddMusicPlayer(this);

    protected override void OnDisable() => AudioSystem.For(Engine).RemoveMusicPlayer(this);

    private Channel Require(int index)
    {
        var channel = channels[index];
        if (channel.Source is null)
        {
            var node = new SceneObject($"Music {(char)('A' + index)}");
            node.SetParent(SceneObject, worldPositionStays: false);
            var source = node.AddComponent<AudioSource>();
            source.Priority = 0;
            source.OutputAudioMixerGroup = AudioSystem.For(Engine).Mixer.FindGroup(OutputGroupName);
            source.Ended += OnSourceEnded;
            channel.Source = source;
        }

        return channel;
    }

    private void OnSourceEnded(AudioSource source)
    {
        Channel? channel = null;
        foreach (var c in channels)
        {
            if (c.Source == source)
            {
                channel = c;
                break;
            }
        }

        if (channel?.Track is not { } track || channel != channels[current])
        {
            return;
        }

        TrackEnded?.Invoke(track);
        if (playlist is not null && channel == channels[current] && !source.IsPlaying)
        {
            Play(playlist.Next(), playlistFade);
        }
    }
}
