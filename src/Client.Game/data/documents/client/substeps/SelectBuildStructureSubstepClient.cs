/*
 * Holds the structure to build and its x and y values; ReadField reads the name as text and the
 * other two as numbers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "select_build_structure" substep.</summary>
public class SelectBuildStructureSubstepClient : TutorialSubstepClient
{
    public string? structure;

    /// <summary>
    /// Both x and y start at 0, so a document giving only "x": 4 yields 4 and 0, with no error
    /// here.
    /// </summary>
    public int x;

    public int y;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "structure":
                structure = SubstepReaders.Text(value);
                break;
            case "x":
                x = SubstepReaders.Number(value);
                break;
            case "y":
                y = SubstepReaders.Number(value);
                break;
        }
    }

    public override SelectBuildStructureSubstepClient CloneNew() => new();
}
