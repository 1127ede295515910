using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>How the rest of the client sees the root object that owns the game's parts.</summary>
public interface IGameManager
{
    IGameInformationProvider? GetGameInformationProvider();

    void SetGameInformationProvider(IGameInformationProvider provider);

    /// <summary>The device's "config.json", or null before it is read or created.</summary>
    ConfigFile? ConfigFile { get; set; }

    /// <summary>The server document manager ("molds.json"), or null before start-up stored it.</summary>
    IMoldManager? GetMoldManager();

    /// <summary>The client document manager ("client_molds.json"), or null.</summary>
    IMoldManager? GetClientMoldManager();

    void SetMoldManager(IMoldManager manager);

    void SetClientMoldManager(IMoldManager manager);

    /// <summary>The root of the network stack; none for a manager that has no network.</summary>
    NetworkHandler? GetNetworkHandler() => null;

    NetworkStatistics? GetNetworkStatistics() => null;

    /// <summary>The current game session, or null.</summary>
    IGameSession? GetGameSession();

    bool IsDisposed();
}
