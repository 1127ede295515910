using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One alternative of a branching substep: taken when all its prerequisites hold.</summary>
public class TutorialBranchClient : ClientGameMold
{
    /// <summary>None: the branch is always taken.</summary>
    public TutorialPrerequisiteClient?[]? prerequisites;

    /// <summary>As a step's.</summary>
    public TutorialSubstepClient?[]? substeps;

    public TutorialBranchClient()
        : base("tutorial_branch")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "prerequisites":
                prerequisites = value.ParseBaseObjectArray<TutorialPrerequisiteClient>(moldManager, isMold);
                break;
            case "substeps":
                substeps = value.ParseClientObjectArray<TutorialSubstepClient>(moldManager, TutorialSubstepFactory.Instance, isMold);
                break;
        }
    }

    public override TutorialBranchClient CloneNew() => new();
}
