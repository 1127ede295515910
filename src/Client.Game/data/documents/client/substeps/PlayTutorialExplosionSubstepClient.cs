/*
 * Takes no settings of its own; the type alone stands for the explosion event, and CloneNew
 * returns a blank one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>The document of the "intro_explosion_event" substep.</summary>
public class PlayTutorialExplosionSubstepClient : TutorialSubstepClient
{
    public override PlayTutorialExplosionSubstepClient CloneNew() => new();
}
