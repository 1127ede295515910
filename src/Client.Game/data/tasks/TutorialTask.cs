/*
 * Checks that a tutorial has a step left, then relies on TutorialRecordTask to find or add the
 * record, call Move on it and build the command from taskCommand.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Advances a tutorial by one step ("/player/stepup_tutorial"), granting the step's reward at once.</summary>
public class TutorialTask : TutorialRecordTask
{
    public const string taskCommand = "stepup_tutorial";

    public TutorialTask(string? tutorialSubtype)
        : base(tutorialSubtype, taskCommand)
    {
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || TutorialTaskRecords.Document(tutorialSubtype) is not { } document)
        {
            return false;
        }

        // The step after the advance must stay below the step count: with 3 steps, a record at 1
        // may go to 2, but one at 2 is refused. Without a record this check is passed over.
        if (TutorialTaskRecords.Find(player, tutorialSubtype) is { } record && record.Step + 1 >= document.GetStepCount())
        {
            QuvLogger.Log("Attempting to advance step count too many times for: " + tutorialSubtype, LogLevel.Error, QuvCategory.Tutorial);
            return false;
        }

        return true;
    }

    protected override void Move(Tutorial record) => record.AdvanceStep();
}
