using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>The client side of one tutorial step. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialStepClient : ClientGameMold
{
    public TutorialStepClient()
        : base("tutorial_step")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialStepClient CloneNew() => new();
}
