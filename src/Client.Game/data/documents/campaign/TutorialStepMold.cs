/*
 * Reads one tutorial step from JSON, handling only the "reward" key here and leaving its nested
 * object to the shared mold parser.
 */
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>One step of a tutorial, with what finishing it grants.</summary>
public class TutorialStepMold : JsonGameMold
{
    /// <summary>
    /// Stays null when the step has no "reward" key.
    /// </summary>
    public RewardMold? reward;

    public TutorialStepMold()
        : base("tutorial_step")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
        }
    }

    public override TutorialStepMold CloneNew() => new();
}
