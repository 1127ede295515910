/*
 * Checks the cases in which sound ends up on a silent device: an opener that gives nothing or
 * throws, a window backend on a machine without output, and a headless engine. TestEngine collects
 * the log, so the tests also tell a fall-back, which warns, from a headless start, which does not.
 */
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Audio;

public sealed class AudioDeviceTests
{
    [Fact]
    public void DeviceThatFailsToOpenFallsBackToSilenceWithOneWarning()
    {
        using var engine = TestEngine.Start();

        var device = AudioDevices.OpenOrSilent(() => null);

        Assert.True(device.IsSilent);
        Assert.Single(engine.Logs, l => l.Type == LogType.Warning && l.Message.Contains(AudioDevices.FallbackWarning));
    }

    [Fact]
    public void DeviceThatThrowsFallsBackToSilence()
    {
        using var engine = TestEngine.Start();

        // The exception must not reach the caller; its message has to turn up in the warning
        // instead.
        var device = AudioDevices.OpenOrSilent(() => throw new InvalidOperationException("no sound card"));

        Assert.True(device.IsSilent);
        Assert.True(engine.HasLogged(LogType.Warning, "no sound card"));
    }

    [Fact]
    public void WindowBackendWithoutSoundOutputIsSilentWithOneWarning()
    {
        using var engine = TestEngine.Start();
        if (Zorvikar.Engine.Backends.RaylibAudioDevice.SoundOutputPresent())
        {
            // A machine with sound opens the real device; the fall-back is shown by the cases above.
            return;
        }

        using var backend = new Zorvikar.Engine.Backends.RaylibBackend();
        var device = backend.OpenAudioDevice();

        Assert.True(device.IsSilent);
        // Asking again returns the same device, and the single warning counted below shows that
        // the second call added none.
        Assert.Same(device, backend.OpenAudioDevice());
        Assert.Single(engine.Logs, l => l.Type == LogType.Warning);
    }

    [Fact]
    public void HeadlessEngineIsSilentWithoutWarning()
    {
        using var engine = TestEngine.Start();

        var audio = AudioSystem.For(engine.Engine);
        engine.Step();

        Assert.True(audio.Device.IsSilent);
        // Stricter than the test's name: errors would fail it as well as warnings.
        Assert.DoesNotContain(engine.Logs, l => l.Type != LogType.Log);
    }
}
