/*
 * Builds the request shared by realm location lists: the subclass supplies the verb, the
 * constructor keeps it with the realm uid, and reply handling is left to LocationListTask.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The base of a realm's lists of special locations: one "/realm/" verb naming the realm.</summary>
public abstract class RealmLocationListTask : LocationListTask
{
    private readonly long realmUid;
    private readonly string verb;

    protected RealmLocationListTask(long realmUid, string verb)
    {
        this.realmUid = realmUid;
        this.verb = verb;
    }

    /// <summary>
    /// A uid of 0 or below is refused here; CreateNetCommand does not check it again.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() != null && realmUid > 0;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Realm + verb, parameters.ToString());
    }
}
