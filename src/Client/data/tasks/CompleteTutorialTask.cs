using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Moves a tutorial to its last step at once ("/player/complete_tutorial"), granting the reward of every
/// step passed on the way; a record already at its last step stays.
/// </summary>
public class CompleteTutorialTask : BaseTask
{
    public const string taskCommand = "complete_tutorial";

    protected readonly string? tutorialSubtype;

    public CompleteTutorialTask(string? tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || TutorialTaskRecords.FindOrAdd(player, tutorialSubtype) is not { } record)
        {
            return false;
        }

        while (record.Step < record.steps.Count - 1)
        {
            record.AdvanceStep();
        }

        return OnExecute(record);
    }

    /// <summary>Called last with the completed record; a caller's subclass acts on it here.</summary>
    protected virtual bool OnExecute(Tutorial tutorial) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("tutorial_subtype", tutorialSubtype);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }
}
