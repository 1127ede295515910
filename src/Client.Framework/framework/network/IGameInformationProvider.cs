namespace Zorvikar.Client.Framework.Network;

/// <summary>Facts about the device and the installation that the network layer needs.</summary>
public interface IGameInformationProvider
{
    string GetUserLanguageCode();

    string GetPlatform();

    string? GetSwrveId();

    string? GetCloudKey();

    string GetPreferenceKeyPrefix();

    string? GetDeviceUid();

    string? GetUserAgent();

    string? GetLoginKey();

    /// <summary>The full path of a file in the data folder; null when it cannot be formed.</summary>
    string? GetDataStorePath(string fileName);

    IServerEnvironment GetServerEnvironment();
}
