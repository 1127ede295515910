using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Re-reads the player's challenges with their contributions, overwrites and realm war and installs them.
/// A reply without a challenges object keeps the challenges held.
/// </summary>
public class PlayerReloadChallengesTask : BaseTask
{
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "challenge_contrib");
        parameters.AddParam("fields[]", "_challenges");
        parameters.AddParam("fields[]", "_overwrites");
        parameters.AddParam("fields[]", "_realm_war");
        return new NetCommand(CommandInterface.Player + PlayerLoadTask.Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        JsonNode? result = JsonPath.ResultPath.Get(request.JsonData);
        var fields = PlayerFieldsReader.Read(result);
        if (player == null || fields == null)
        {
            return;
        }

        // An empty array parses to no documents, yet it says the player has none now: the list is emptied all the same.
        if (result.Get("challenge_contrib") is JsonArray)
        {
            List<ChallengeContrib> contributions = player.GetChallengeContributions();
            contributions.Clear();
            contributions.AddRange(PlayerFieldsReader.Convert<ChallengeContrib>(fields.challenge_contrib));
        }

        if (result.Get("_overwrites") is JsonArray)
        {
            List<Overwrite> overwrites = player.Overwrites ?? [];
            overwrites.Clear();
            overwrites.AddRange(PlayerFieldsReader.Convert<Overwrite>(fields._overwrites));

            // The same list object, set again so the cost overrides follow; not announced as a reload.
            player.Overwrites = overwrites;
        }

        if (result.Get("_realm_war") == null)
        {
            player.RealmWar = null;
        }
        else if (fields._realm_war != null)
        {
            player.RealmWar = (RealmWar?)fields._realm_war;
        }

        if (fields._challenges != null)
        {
            player.SetChallenges((PlayerChallenges?)fields._challenges);
        }
    }
}
