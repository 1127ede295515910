/*
 * Moves the current player's record for one tutorial subtype forward locally and tells the server
 * which subtype to step up. Validate checks the document and the step limit, OnExecute advances
 * the record and passes it to the overridable hook, and the command carries no step number.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Advances a tutorial by one step ("/player/stepup_tutorial"), granting the step's reward at once.</summary>
public class TutorialTask : BaseTask
{
    public const string taskCommand = "stepup_tutorial";

    protected readonly string? tutorialSubtype;

    public TutorialTask(string? tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || TutorialTaskRecords.Document(tutorialSubtype) is not { } document)
        {
            return false;
        }

        // Steps count from 0, so the last one reachable is the count minus 1: with 5 steps, a
        // record at 3 may advance to 4, but one at 4 is refused. Without a record this check is
        // skipped.
        if (TutorialTaskRecords.Find(player, tutorialSubtype) is { } record && record.Step + 1 >= document.GetStepCount())
        {
            QuvLogger.Log("Attempting to advance step count too many times for: " + tutorialSubtype, LogLevel.Error, QuvCategory.Tutorial);
            return false;
        }

        return true;
    }

    protected override bool OnExecute()
    {
        // FindOrAdd supplies a record when the player has none yet, which Validate allows.
        if (Player.GetCurrentPlayer() is not { } player || TutorialTaskRecords.FindOrAdd(player, tutorialSubtype) is not { } record)
        {
            return false;
        }

        record.AdvanceStep();
        return OnExecute(record);
    }

    /// <summary>Called last with the advanced record; a caller's subclass acts on it here.</summary>
    protected virtual bool OnExecute(Tutorial tutorial) => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("tutorial_subtype", tutorialSubtype);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString());
    }
}
