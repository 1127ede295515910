using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>How the rest of the client sees the root object that owns the game's parts.</summary>
public interface IGameManager
{
    IGameInformationProvider? GetGameInformationProvider();

    void SetGameInformationProvider(IGameInformationProvider provider);

    /// <summary>The device's "config.json", or null before it is read or created.</summary>
    ConfigFile? ConfigFile { get; set; }

    bool IsDisposed();
}
