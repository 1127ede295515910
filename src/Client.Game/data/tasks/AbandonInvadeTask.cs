using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Gives up the player's invasion of a foreign realm ("/player/abandon_invasion"): once the server agrees, the
/// home city starts its way back to the home realm at the cell the server names.
/// </summary>
public class AbandonInvadeTask : BaseTask
{
    public const string TaskCommand = "abandon_invasion";

    /// <summary>Only an invader with no units in a rally can go home.</summary>
    public override bool Validate() => Player.GetCurrentPlayer() is { } player && player.IsInvader() && !player.HasRalliedUnits();

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + TaskCommand);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        var data = request.JsonData.Get("data");
        long realm = data.Get("realm_uid").GetLong(false);
        int x = data.Get("x").GetInt(false);
        int y = data.Get("y").GetInt(false);
        if (player.GetHome() is { } home)
        {
            player.Controller?.BeginReturnToHomeRealm(home, x, y, realm);
        }
    }
}
