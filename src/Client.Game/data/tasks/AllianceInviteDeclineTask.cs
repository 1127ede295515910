/*
 * Sends the id of the declined alliance to the server and leaves the local model as it is, so a
 * refusal needs no undoing here.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Declines an alliance's invitation ("/alliance/decline").</summary>
public class AllianceInviteDeclineTask : BaseTask
{
    private const string Verb = "decline";

    private readonly long allianceUid;

    public AllianceInviteDeclineTask(long allianceUid)
    {
        this.allianceUid = allianceUid;
    }

    public static string GetMethodName() => Verb;

    /// <summary>
    /// Membership is not asked for, since an invited player may have no alliance yet.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_uid", allianceUid);
        return new NetCommand(CommandInterface.Alliance + GetMethodName(), parameters.ToString());
    }
}
