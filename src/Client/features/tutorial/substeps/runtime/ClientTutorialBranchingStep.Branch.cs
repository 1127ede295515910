using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialBranchingStep
{
    /// <summary>
    /// The first branch whose prerequisites all hold now, made afresh for this call; a prerequisite of a kind
    /// that cannot be made counts as met. None, logged, when no branch is taken.
    /// </summary>
    public TutorialBranchClient? GetBranch()
    {
        if (data.branches == null)
        {
            LogUtils.LogError("Tutorial branching step mold branches was null!");
            return null;
        }

        foreach (var branch in data.branches)
        {
            if (branch != null && AllMet(branch))
            {
                return branch;
            }
        }

        LogUtils.LogError("Tutorial branching step mold had no valid tutorial branch!");
        return null;
    }

    private static bool AllMet(TutorialBranchClient branch)
    {
        foreach (var document in branch.prerequisites ?? [])
        {
            if (document != null && TutorialPrequisiteClientFactory.Instance.CreatePrerequisite(document) is { } prerequisite && !prerequisite.CheckPrerequisiteMet())
            {
                return false;
            }
        }

        return true;
    }
}
