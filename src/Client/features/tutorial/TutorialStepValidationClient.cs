using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A rule that checks whether a tutorial step may run. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialStepValidationClient : ClientGameMold
{
    public TutorialStepValidationClient()
        : base("tutorial_step_validation")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialStepValidationClient CloneNew() => new();
}
