/*
 * Drops the current player's alliance's pact with one other alliance, both in the local model and
 * through a server command that carries the same uid. Validate refuses when the player has no
 * alliance or the alliance holds no such pact, and OnExecute then removes it locally without
 * waiting for a reply.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Ends a non-aggression pact ("/alliance/remove_nap_alliance"); the pact goes at once.</summary>
public class AllianceNapRemoveTask : BaseTask
{
    public const string Verb = "remove_nap_alliance";

    private readonly long allianceUid;

    public AllianceNapRemoveTask(long allianceUid)
    {
        this.allianceUid = allianceUid;
    }

    public override bool Validate() =>
        AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer()) is { } alliance && alliance.HasNapAlliance(allianceUid);

    protected override bool OnExecute()
    {
        // The alliance is looked up again here rather than kept from Validate; without one the
        // removal is skipped and the step still counts as done.
        AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer())?.RemoveNapAlliance(allianceUid);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_uid", allianceUid);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }
}
