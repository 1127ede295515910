using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Adds a non-aggression pact with another alliance ("/alliance/add_nap_alliance"); the pact is added at once and taken back when the server refuses it.</summary>
public class AllianceNapAddTask : BaseTask
{
    public const string Verb = "add_nap_alliance";

    private readonly long allianceUid;
    private readonly Alliance? alliance;
    private bool added;

    public AllianceNapAddTask(Alliance? alliance)
    {
        this.alliance = alliance;
        allianceUid = alliance?.GetUniqueId() ?? 0;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || alliance == null)
        {
            return false;
        }

        if (player.GetAllianceUid() == allianceUid)
        {
            FrameworkLogger.Warning("Unable to add NAP alliance as it is your current alliance.");
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        added = AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer())?.AddNapAlliance(allianceUid, alliance!.Name, alliance.Tag, alliance.RealmUid, alliance.Faction, alliance.Icon) == true;
        return true;
    }

    /// <summary>A refused offer takes back the pact it added, so the client shows none the server does not hold.</summary>
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (added)
        {
            AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer())?.RemoveNapAlliance(allianceUid);
            added = false;
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_uid", allianceUid);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }
}
