/*
 * Differs from the controllable-locations request only in its verb: it posts the realm uid under
 * the realm interface and leaves the reply to LocationListTask.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the locations of a realm an alliance can secure, its silos ("/realm/securable").</summary>
public class RealmRetrieveSecurableTask : LocationListTask
{
    public const string Verb = "securable";

    private readonly long realmUid;

    public RealmRetrieveSecurableTask(long realmUid)
    {
        this.realmUid = realmUid;
    }

    /// <summary>
    /// A uid of 0 or below is refused, as is a call with no current player.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() != null && realmUid > 0;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }
}
