using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A condition that must hold before a tutorial starts. The tutorial reads its keys; the documents file only needs the type.</summary>
public class TutorialPrerequisiteClient : ClientGameMold
{
    public TutorialPrerequisiteClient()
        : base("tutorial_prerequisite")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // No keys of its own yet; the subtype is read by the base.
    }

    public override TutorialPrerequisiteClient CloneNew() => new();
}
