/*
 * Stands for a substep whose document key differs from the class name, so searching for one will
 * not find the other.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Documents;

/// <summary>The document of the "intro_explosion_event" substep.</summary>
public class PlayTutorialExplosionSubstepClient : TutorialSubstepClient
{
    public override PlayTutorialExplosionSubstepClient CloneNew() => new();
}
