using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>One substep of a tutorial step. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialSubstepClient : ClientGameMold
{
    public TutorialSubstepClient()
        : base("tutorial_substep")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialSubstepClient CloneNew() => new();
}
