using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One step of a tutorial: the rules that tell whether it is done and its substeps, each of the class its key names.</summary>
public class TutorialStepClient : ClientGameMold
{
    /// <summary>The step's rules.</summary>
    public TutorialStepValidationClient?[]? validations;

    /// <summary>In order; an empty place where the data named no known substep.</summary>
    public TutorialSubstepClient?[]? substeps;

    public TutorialStepClient()
        : base("tutorial_step")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "validations":
                validations = value.ParseBaseObjectArray<TutorialStepValidationClient>(moldManager, isMold);
                break;
            case "substeps":
                substeps = value.ParseClientObjectArray<TutorialSubstepClient>(moldManager, TutorialSubstepFactory.Instance, isMold);
                break;
        }
    }

    public override TutorialStepClient CloneNew() => new();
}
