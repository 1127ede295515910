using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Core.Loading;

/// <summary>The record that the states of one loading run fill and the session reads at completion.</summary>
public class LoadingStateData
{
    private readonly LoadingManager loadingManager;
    private HttpVersionResponse? versionResponse;
    private ServerConfig? config;
    private IPlayerIdentity? player;
    private JsonObject? playerData;
    private JsonElement? playerElement;
    private long playerRequestTime;
    private IPlatformUserData? platformUserData;
    private DocumentsRead? documents;

    public LoadingStateData(LoadingManager loadingManager)
    {
        this.loadingManager = loadingManager;
    }

    public LoadingManager GetLoadingManager() => loadingManager;

    public IGameManager GetGameManager() => loadingManager.GetGameManager();

    public HttpVersionResponse? GetVersionResponse() => versionResponse;

    public void SetVersionResponse(HttpVersionResponse? value) => versionResponse = value;

    public ServerConfig? GetConfig() => config;

    public void SetConfig(ServerConfig? value) => config = value;

    public IPlayerIdentity? GetPlayer() => player;

    public void SetPlayer(IPlayerIdentity? value) => player = value;

    /// <summary>The player snapshot of the "/player/load" reply.</summary>
    public JsonObject? GetPlayerData() => playerData;

    /// <summary>The same snapshot as the parsed value the reply arrived as; none when it came only as a tree.</summary>
    public JsonElement? GetPlayerElement() => playerElement;

    /// <summary>Server Unix seconds at which the player snapshot was answered.</summary>
    public long GetPlayerRequestTime() => playerRequestTime;

    public void SetPlayerRequestTime(long value) => playerRequestTime = value;

    public void SetPlayerData(JsonObject? data, long requestTime) => SetPlayerData(data, null, requestTime);

    public void SetPlayerData(JsonObject? data, JsonElement? element, long requestTime)
    {
        playerData = data;
        playerElement = data is null ? null : element;
        playerRequestTime = requestTime;
    }

    public IPlatformUserData? GetPlatformUserData() => platformUserData;

    public void SetPlatformUserData(IPlatformUserData? value) => platformUserData = value;

    /// <summary>
    /// The read of the documents begun for this run while its connection is made, handed to the state of the game
    /// data once: a retry of that state reads them itself. None when no read was begun or it was taken.
    /// </summary>
    public DocumentsRead? TakeDocuments() => Interlocked.Exchange(ref documents, null);

    /// <summary>Keeps the read begun for this run; false, keeping the earlier one, when the run has one.</summary>
    public bool KeepDocuments(DocumentsRead read) => Interlocked.CompareExchange(ref documents, read, null) == null;

    /// <summary>The version reply's "pvp_disabled" time stamp; 0 without a reply.</summary>
    public long GetPvpDisabledTime() => versionResponse?.pvp_disabled ?? 0;
}
