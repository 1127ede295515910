using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>A stinger waiting to play: its clip at its volume.</summary>
    public sealed record Stinger(AudioClip audioClip, float volume);
}
