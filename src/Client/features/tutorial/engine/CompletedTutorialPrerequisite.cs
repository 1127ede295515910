using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"tutorial_complete": The player has a player controller and a complete record of the tutorial.</summary>
public sealed class CompletedTutorialPrerequisite : IClientTutorialPrerequisite
{
    private readonly string tutorialSubtype;

    public CompletedTutorialPrerequisite(string tutorialSubtype)
    {
        this.tutorialSubtype = tutorialSubtype;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static CompletedTutorialPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "tutorial", out var tutorialSubtypeText))
        {
            return null;
        }

        return new CompletedTutorialPrerequisite(tutorialSubtypeText);
    }

    public bool CheckPrerequisiteMet() =>
        Player.GetCurrentPlayer() is { Controller: not null } player
        && player.GetTutorials().Find(record => string.Equals(record.tutorialSubtype, tutorialSubtype, StringComparison.Ordinal)) is { } found
        && found.IsComplete();
}
