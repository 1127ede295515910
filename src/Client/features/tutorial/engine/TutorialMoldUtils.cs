using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>
/// Builds the steps and substeps of a runtime tutorial from its documents. Whatever fails to build is logged
/// and left out; the build itself never fails.
/// </summary>
public static class TutorialMoldUtils
{
    /// <summary>Appends a step made from the document, even when none of its parts build.</summary>
    public static void GetTutorialStep(ClientTutorial tutorial, TutorialStepClient clientStep)
    {
        var step = tutorial.AddNewStep();
        foreach (var validation in clientStep.validations ?? [])
        {
            if (validation == null)
            {
                continue;
            }

            if (TutorialStepValidationClientFactory.Instance.CreateRule(validation) is { } rule)
            {
                step.AddValidationRule(rule);
            }
            else
            {
                LogUtils.LogError("Failed to create specified rule [tutorial=" + tutorial.tutorialSubtype + ", step=" + clientStep.subtype + ", rule=" + validation.subtype + "]");
            }
        }

        foreach (var document in clientStep.substeps ?? [])
        {
            if (document == null)
            {
                continue;
            }

            if (GetTutorialSubstep(document) is { } substep)
            {
                step.AddSubstep(substep);
            }
            else
            {
                LogUtils.LogError("Failed to create specified substep [tutorial=" + tutorial.tutorialSubtype + ", step=" + clientStep.subtype + ", substep=" + document.subtype + "]");
            }
        }
    }

    /// <summary>The runtime substep of the document's key; none for a key outside the table.</summary>
    public static ClientTutorialSubstep? GetTutorialSubstep(TutorialSubstepClient substepData) => ClientTutorialSubsteps.Create(substepData);

    /// <summary>The branch's runtime substeps (possibly none built); null when the branch lists no substeps.</summary>
    public static ClientTutorialSubstep[]? GetTutorialBranchSubsteps(TutorialBranchClient tutorialBranch)
    {
        if (tutorialBranch.substeps == null)
        {
            return null;
        }

        var built = new List<ClientTutorialSubstep>(tutorialBranch.substeps.Length);
        foreach (var document in tutorialBranch.substeps)
        {
            if (document == null)
            {
                continue;
            }

            if (GetTutorialSubstep(document) is { } substep)
            {
                built.Add(substep);
            }
            else
            {
                LogUtils.LogError("Failed to create specified substep for tutorial branch [substep=" + document.subtype + "]");
            }
        }

        return [.. built];
    }
}
