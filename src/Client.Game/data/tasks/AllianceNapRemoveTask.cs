using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Ends a non-aggression pact ("/alliance/remove_nap_alliance"); the pact goes at once and comes back when the server refuses.</summary>
public class AllianceNapRemoveTask : BaseTask
{
    public const string Verb = "remove_nap_alliance";

    private readonly long allianceUid;
    private NapAlliance? removed;

    public AllianceNapRemoveTask(long allianceUid)
    {
        this.allianceUid = allianceUid;
    }

    public override bool Validate() =>
        AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer()) is { } alliance && alliance.HasNapAlliance(allianceUid);

    protected override bool OnExecute()
    {
        if (AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer()) is { } alliance)
        {
            removed = alliance.GetNapAlliances().Find(pact => pact.Alliance == allianceUid);
            alliance.RemoveNapAlliance(allianceUid);
        }

        return true;
    }

    /// <summary>A refused removal puts back the pact it took, so the client keeps showing the pact the server still holds.</summary>
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (removed is { } pact)
        {
            AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer())?.AddNapAlliance(pact);
            removed = null;
        }
    }

    // A refusal (the rank lost "edit", the pact already gone) says nothing of the rest of the session: the pact
    // is put back or stays gone, and the game does not reload over it.
    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_uid", allianceUid);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString()) { RecoverableSyncError = true };
    }
}
