/*
 * Supplies the name of the animation to play; it is not checked against any known animations here,
 * and a null name is returned without a log entry.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "play_tutorial_animation" substep: the values its action reads.</summary>
public class ClientTutorialPlayAnimationSubstep : ClientTutorialTypedSubstep<PlayTutorialAnimationSubstepClient>
{
    public ClientTutorialPlayAnimationSubstep(PlayTutorialAnimationSubstepClient clientData)
        : base(clientData)
    {
    }

    public string? GetAnimationName() => data.animation_name;
}
