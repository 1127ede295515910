/*
 * Holds the structure name that goes with opening the build panel, set by ReadField from the
 * "structure" key.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "open_build_panel" substep.</summary>
public class OpenBuildPanelSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null means no "structure" key was read, or that the text reader returned null for it.
    /// </summary>
    public string? structure;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "structure":
                structure = SubstepReaders.Text(value);
                break;
        }
    }

    public override OpenBuildPanelSubstepClient CloneNew() => new();
}
