/*
 * Holds the list of tutorial branches a step can lead to, built by ReadField through the shared
 * branch reader.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "branching_step" substep.</summary>
public class BranchingStepClient : TutorialSubstepClient
{
    public TutorialBranchClient?[]? branches;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "branches":
                // The reader also gets the mold manager and this document's isMold flag, because
                // branches are nested documents, not plain values.
                branches = SubstepReaders.Branches(moldManager, value, isMold);
                break;
        }
    }

    public override BranchingStepClient CloneNew() => new();
}
