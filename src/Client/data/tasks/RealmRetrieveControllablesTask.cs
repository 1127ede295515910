/*
 * Builds the request for one realm's controllable locations from the uid given at construction;
 * handling the reply is left to LocationListTask.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks for the locations of a realm an alliance can control ("/realm/controllable").</summary>
public class RealmRetrieveControllablesTask : LocationListTask
{
    public const string Verb = "controllable";

    private readonly long realmUid;

    public RealmRetrieveControllablesTask(long realmUid)
    {
        this.realmUid = realmUid;
    }

    /// <summary>
    /// Needs a current player and a positive uid: 0 or -1 is refused, 1 passes.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() != null && realmUid > 0;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Realm + Verb, parameters.ToString());
    }
}
