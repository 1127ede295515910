/*
 * Holds the name of the structure the camera should move to, which ReadField takes from the
 * "target" key.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "move_camera_to_structure" substep.</summary>
public class MoveCameraToStructureSubstepClient : TutorialSubstepClient
{
    public string? target;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        // Other keys fall through untouched, so a misspelt key leaves target null without an error
        // from this method.
        switch (key)
        {
            case "target":
                target = SubstepReaders.Text(value);
                break;
        }
    }

    public override MoveCameraToStructureSubstepClient CloneNew() => new();
}
