using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core.Loading.Processes;

/// <summary>
/// The <see cref="LoadingState.Connect"/> state: applies the server's command settings to the command
/// handler and opens the game connection (device authentication, socket, login). A lost connection is
/// not this state's to report: the loading manager's own watch raises the error.
/// </summary>
public class ConnectProcess : AbstractLoadingProcess
{
    private LoadingStateData? state;
    private TcpConnectionStateHandler? connection;

    public override LoadingState GetState() => LoadingState.Connect;

    public override void Execute(LoadingStateData loadingState)
    {
        state = loadingState;

        // The data files are in place by now: their documents are read while the connection is made.
        loadingState.GetGameManager().GetLoadingProcessSource()?.BeginAhead(LoadingState.LoadGameData, loadingState);
        NetworkHandler network = loadingState.GetGameManager().GetNetworkHandler();
        NetCommandHandler commands = network.GetCommandHandler();
        commands.Reset();
        ApplySettings(network, GetServerConfig(loadingState));

        connection = network.GetConnectionStateHandler();
        if (connection.GetConnectionState() == TcpConnectionState.Ready)
        {
            FrameworkLogger.Message("Already connected");
            Complete();
            return;
        }

        connection.StateChangeEvent += OnNetworkStateChange;
        connection.StartConnect();
    }

    /// <summary>The "client" section's command settings; each takes its default without the setting or the configuration.</summary>
    public static void ApplySettings(NetworkHandler network, ServerConfig? config)
    {
        NetCommandHandler commands = network.GetCommandHandler();
        string section = ServerConfig.ClientSection;
        commands.SetCommandResponseTimeout(config?.GetLong(section, "command_response_timeout", -1) ?? -1);
        commands.SetNetworkErrorRetries(config?.GetInteger(section, "command_network_error_max", 5) ?? 5);
        commands.SetCommandGroups(config?.GetBoolean(section, "command_groups", false) ?? false);
        commands.GetRequestQueue().SetMaxRequests(config?.GetInteger(section, "command_max_requests", 1) ?? 1);
        network.GetTcpHandler().Connection.SetMultipleDnsLogging(config?.GetBoolean(section, "multiple_dns_logging", true) ?? true);
    }

    public override void Cleanup()
    {
        if (connection != null)
        {
            connection.StateChangeEvent -= OnNetworkStateChange;
            connection = null;
        }

        state = null;
    }

    public void OnNetworkStateChange(object? sender, TcpConnectionStateEventArgs e)
    {
        if (state == null)
        {
            return;
        }

        switch (e.State)
        {
            case TcpConnectionState.Ready:
                Complete();
                break;
            case TcpConnectionState.Disconnected:
                Cleanup();
                break;
        }
    }
}
