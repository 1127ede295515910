using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A branch of a tutorial. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialBranchClient : ClientGameMold
{
    public TutorialBranchClient()
        : base("tutorial_branch")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialBranchClient CloneNew() => new();
}
