using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sends a reward code the player typed ("/player/reward_code"). The server decides whether it is valid and
/// grants its items; the reply names the code's document, which the listeners are given.
/// </summary>
public class ClaimRewardCodeTask : BaseTask
{
    private readonly string rewardCode;

    public ClaimRewardCodeTask(string rewardCode)
    {
        this.rewardCode = rewardCode;
    }

    /// <summary>The accepted code, raised with no sender.</summary>
    public EventHandler<RewardCodeEventArgs>? ResultsReceived;

    public override bool Validate() => !string.IsNullOrEmpty(rewardCode);

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("reward_code", rewardCode);
        return new NetCommand(CommandInterface.Player + "reward_code", parameters.ToString(), true);
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data").Get("reward_code_subtype").GetString(false) is not { } subtype)
        {
            return;
        }

        var code = (RewardCode?)MoldManager.Get()?.GetMold<RewardCodeMold>(subtype);
        MessageQueue.InvokeGeneric(ref ResultsReceived, null, new RewardCodeEventArgs(code));
    }
}
