using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend
{
    /// <summary>The silent device: a headless run plays nothing and has nothing to warn about.</summary>
    public IAudioDevice OpenAudioDevice() => new SilentAudioDevice();
}
