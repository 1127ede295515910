/*
 * Holds the name of the animation to play, read as text by ReadField; nothing here loads or plays
 * it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "play_tutorial_animation" substep.</summary>
public class PlayTutorialAnimationSubstepClient : TutorialSubstepClient
{
    /// <summary>
    /// Null when no "animation_name" key is read, so code that plays it must handle that.
    /// </summary>
    public string? animation_name;

    protected override void ReadField(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "animation_name":
                animation_name = SubstepReaders.Text(value);
                break;
        }
    }

    public override PlayTutorialAnimationSubstepClient CloneNew() => new();
}
