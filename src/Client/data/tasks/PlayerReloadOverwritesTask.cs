/*
 * Asks the player load command for the overwrites field alone and swaps the result into the
 * current player. The local list changes only when the reply arrives, and a reply without the
 * field, or a missing player, leaves it as it was.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Re-reads the player's live-ops overwrites and announces them as reloaded.</summary>
public class PlayerReloadOverwritesTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "_overwrites");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        var overwrites = PlayerFieldsReader.Read(JsonPath.ResultPath.Get(request.JsonData))?._overwrites;
        if (player == null || overwrites == null)
        {
            return;
        }

        // The player's existing list object is emptied and refilled, so the new entries replace
        // the old ones instead of joining them. An empty but present field therefore clears the
        // overwrites.
        List<Overwrite> list = player.Overwrites ?? [];
        list.Clear();
        list.AddRange(PlayerFieldsReader.Convert<Overwrite>(overwrites));
        // Handing the list back also covers a player who had none, for whom a new one was just
        // made.
        player.SetOverwrites(list);
    }
}
