using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Moves this device to the player whose connect code it is ("/player/move_by_connect_code"): eight capital
/// letters. Once the server has moved it the game restarts and loads that player.
/// </summary>
public partial class MoveByConnectCodeTask : BaseTask
{
    private readonly string? connectCode;

    public MoveByConnectCodeTask(string? connectCode)
    {
        this.connectCode = connectCode;
    }

    /// <summary>What runs once the server has moved the device; the game's restart unless replaced.</summary>
    public Action Restart { get; init; } = () => GameClient.GetManager()?.RestartGame();

    // The length check keeps out a code with a line break after it, which "$" lets through.
    public static bool IsConnectCode(string? code) => code is { Length: 8 } && ConnectCodePattern().IsMatch(code);

    public override bool Validate() => IsConnectCode(connectCode);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("connect_code", connectCode);
        return new NetCommand(CommandInterface.Player + "move_by_connect_code", parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request) => Restart();

    [GeneratedRegex("^[A-Z]{8}$")]
    private static partial Regex ConnectCodePattern();
}
