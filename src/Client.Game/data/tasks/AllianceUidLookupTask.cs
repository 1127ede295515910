using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>An alliance request that names the alliance by its uid ("/alliance/…", "lookup_uid"); valid only with a current player and a uid above 0.</summary>
public abstract class AllianceUidLookupTask : BaseTask
{
    private readonly long allianceUid;
    private readonly string verb;

    protected AllianceUidLookupTask(long allianceUid, string verb)
    {
        this.allianceUid = allianceUid;
        this.verb = verb;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && allianceUid > 0;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("lookup_uid", allianceUid);
        return new NetCommand(CommandInterface.Alliance + verb, parameters.ToString());
    }
}
