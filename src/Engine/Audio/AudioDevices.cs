namespace Zorvikar.Engine.Audio;

/// <summary>Opens a sound device, falling back to the silent one with one warning when it cannot be opened.</summary>
public static class AudioDevices
{
    /// <summary>The warning a window run logs when its sound device failed.</summary>
    public const string FallbackWarning = "The sound device could not be opened; the game runs silent.";

    /// <summary>The device <paramref name="open"/> makes, or the silent device (with one warning) when it fails or throws.</summary>
    public static IAudioDevice OpenOrSilent(Func<IAudioDevice?> open)
    {
        string? reason = null;
        try
        {
            var device = open();
            if (device is not null)
            {
                return device;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = e.Message;
        }

        EngineConsole.LogWarning(reason is null ? FallbackWarning : $"{FallbackWarning} ({reason})");
        return new SilentAudioDevice();
    }
}
