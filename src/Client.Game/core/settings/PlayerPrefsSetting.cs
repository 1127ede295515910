using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>A setting stored in the engine's preferences under "Zorvikar." and its own key.</summary>
/// <remarks>There is no copy of the value in memory: every read and write goes to the preference store.</remarks>
public abstract class PlayerPrefsSetting : BaseSetting
{
    /// <summary>Prefix of every stored setting key.</summary>
    public const string KeyPrefix = "Zorvikar.";

    protected PlayerPrefsSetting(string settingKey)
    {
        this.settingKey = settingKey ?? string.Empty;
        FullKey = KeyPrefix + this.settingKey;
    }

    public readonly string settingKey;

    /// <summary>The preference key actually used; made once, as settings are read every frame.</summary>
    public string FullKey { get; }

    /// <summary>True when the preference store holds an entry under <see cref="FullKey"/>.</summary>
    public bool IsSaved() => Preferences.HasKey(FullKey);

    public override string ToString() => $"{GetType().Name}[{settingKey}]";
}
