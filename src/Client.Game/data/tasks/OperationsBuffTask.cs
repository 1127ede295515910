using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Activates a researched operation, whose level grants timed buffs and then cools down ("/research/activate").</summary>
public class OperationsBuffTask : BaseTask
{
    public const string taskCommand = "activate";

    private readonly string? researchSubtype;
    private readonly Research? research;

    public OperationsBuffTask(Research? research, string? researchSubtype)
    {
        this.research = research;
        this.researchSubtype = researchSubtype;
    }

    /// <summary>A current player and the operation not cooling down from its last activation.</summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() != null && research != null && research.CooldownTime <= TimerManager.GetServerTimeSeconds();

    protected override bool OnExecute() => research!.Activate();

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("research_subtype", researchSubtype);
        return new NetCommand(CommandInterface.Research + taskCommand, parameters.ToString());
    }
}
