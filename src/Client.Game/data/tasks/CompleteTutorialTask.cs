using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Moves a tutorial to its last step at once ("/player/complete_tutorial"), granting the reward of every
/// step passed on the way; a record already at its last step stays.
/// </summary>
public class CompleteTutorialTask : TutorialRecordTask
{
    public const string taskCommand = "complete_tutorial";

    public CompleteTutorialTask(string? tutorialSubtype)
        : base(tutorialSubtype, taskCommand)
    {
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null;

    protected override void Move(Tutorial record)
    {
        while (record.Step < record.steps.Count - 1)
        {
            record.AdvanceStep();
        }
    }
}
