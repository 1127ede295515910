namespace Zorvikar.Client.Core;

public class ConfigEventArgs : EventArgs
{
    public ConfigEventArgs(ConfigFile? configFile)
    {
        ConfigFile = configFile;
    }

    /// <summary>The loaded file, or null when it could not be loaded.</summary>
    public ConfigFile? ConfigFile { get; }
}
