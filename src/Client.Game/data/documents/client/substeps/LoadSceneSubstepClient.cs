/*
 * Holds the name of the scene to load, taken as text by ReadField.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "load_scene" substep.</summary>
public class LoadSceneSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Remains null when the document has no "scene" key; nothing here checks that the scene
    /// exists.
    /// </summary>
    public string? scene;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "scene":
                scene = SubstepReaders.Text(value);
                break;
        }
    }

    public override LoadSceneSubstepClient CloneNew() => new();
}
