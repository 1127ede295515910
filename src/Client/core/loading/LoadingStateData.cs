using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Core.Loading;

/// <summary>The record that the states of one loading run fill and the session reads at completion.</summary>
public class LoadingStateData
{
    private readonly LoadingManager loadingManager;
    private ServerConfig? config;
    private long playerRequestTime;
    private long pvpDisabledTime;
    private IPlayer? player;

    public LoadingStateData(LoadingManager loadingManager)
    {
        this.loadingManager = loadingManager;
    }

    public LoadingManager GetLoadingManager() => loadingManager;

    public IGameManager GetGameManager() => loadingManager.GetGameManager();

    public ServerConfig? GetConfig() => config;

    public void SetConfig(ServerConfig? value) => config = value;

    public IPlayer? GetPlayer() => player;

    public void SetPlayer(IPlayer? value) => player = value;

    /// <summary>The version reply's "pvp_disabled" time stamp.</summary>
    public long GetPvpDisabledTime() => pvpDisabledTime;

    public void SetPvpDisabledTime(long value) => pvpDisabledTime = value;

    /// <summary>Server Unix seconds at which the player snapshot was answered.</summary>
    public long GetPlayerRequestTime() => playerRequestTime;

    public void SetPlayerRequestTime(long value) => playerRequestTime = value;
}
