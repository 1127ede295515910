using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>Root owner of the client's parts; reached through <see cref="Instance"/> and <see cref="GameClient"/>.</summary>
public class GameManager : IGameManager, IDisposable
{
    private IGameInformationProvider? gameInformation;
    private IMoldManager? moldManager;
    private IMoldManager? clientMoldManager;
    private IGameSession? gameSession;
    private bool disposed;

    /// <summary>The manager held by <see cref="GameClient"/>; fails when there is none.</summary>
    public static GameManager Instance
    {
        get
        {
            IGameManager? manager = GameClient.GetManager();
            ArgumentNullException.ThrowIfNull(manager, nameof(GameClient));
            return (GameManager)manager;
        }
    }

    public ConfigFile? ConfigFile { get; set; }

    public IGameInformationProvider? GameInfo => gameInformation;

    public IMoldManager? MoldManager => moldManager;

    public IMoldManager? ClientMoldManager => clientMoldManager;

    public IMoldManager? GetMoldManager() => moldManager;

    public IMoldManager? GetClientMoldManager() => clientMoldManager;

    public void SetMoldManager(IMoldManager manager) => moldManager = manager;

    public void SetClientMoldManager(IMoldManager manager) => clientMoldManager = manager;

    public IGameSession? GetGameSession() => gameSession;

    internal void SetGameSession(IGameSession? session) => gameSession = session;

    public IGameInformationProvider? GetGameInformationProvider() => gameInformation;

    public void SetGameInformationProvider(IGameInformationProvider provider) => gameInformation = provider;

    public bool IsDisposed() => disposed;

    public void QuitGame() => Dispose();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        disposed = true;
    }
}
