using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>A question about one realm: a "/realm/" verb with the realm's uid and nothing to apply before the reply.</summary>
public abstract class RealmUidTask : BaseTask
{
    protected readonly long realmUid;
    private readonly string verb;

    protected RealmUidTask(long realmUid, string verb)
    {
        this.realmUid = realmUid;
        this.verb = verb;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && realmUid > 0;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        return new NetCommand(CommandInterface.Realm + verb, parameters.ToString());
    }
}
