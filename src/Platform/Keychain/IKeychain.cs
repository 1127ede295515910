namespace Zorvikar.Platform.Keychain;

/// <summary>
/// The device keychain: small values that outlive a reinstall of the game's data, kept per item
/// and key. The game keeps its stable device id here.
/// </summary>
public interface IKeychain
{
    /// <summary>The value kept under the item and key, or null when there is none or it cannot be read.</summary>
    string? GetValue(string item, string key);

    /// <summary>Keeps the value; false (with the failure logged) when it could not be stored.</summary>
    bool SetValue(string item, string key, string value);
}
