using Zorvikar.Engine.Audio;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend
{
    private IAudioDevice? audioDevice;

    /// <summary>The platform's sound device, or the silent one with one warning when the machine has no sound output.</summary>
    public IAudioDevice OpenAudioDevice() => audioDevice ??= AudioDevices.OpenOrSilent(RaylibAudioDevice.TryOpen);

    private void CloseAudio()
    {
        audioDevice?.Dispose();
        audioDevice = null;
    }
}
