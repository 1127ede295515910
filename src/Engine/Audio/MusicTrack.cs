namespace Zorvikar.Engine.Audio;

/// <summary>A piece of music: its clip and whether it loops by itself (a looping track never ends a playlist step).</summary>
public sealed record MusicTrack(AudioClip Clip, bool Loops)
{
    public string Name => Clip.Name;
}
