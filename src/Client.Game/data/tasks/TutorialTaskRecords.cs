/*
 * Looks up a player's tutorial record by subtype, and FindOrAdd makes and stores one from the
 * document when none is held, so later calls find that same record.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The player's record of a tutorial, made at step 0 from the tutorial's document on first use.</summary>
internal static class TutorialTaskRecords
{
    public static Tutorial? Find(Player player, string? tutorialSubtype) =>
        player.GetTutorials().Find(tutorial => tutorial.tutorialSubtype == tutorialSubtype);

    public static Tutorial? FindOrAdd(Player player, string? tutorialSubtype)
    {
        if (Find(player, tutorialSubtype) is { } held)
        {
            return held;
        }

        // The cast converts the document into a runtime record; if none results, the player's list
        // stays untouched and the caller gets null.
        if ((Tutorial?)MoldManager.Get()?.GetMold<TutorialMold>(tutorialSubtype) is not { } made)
        {
            return null;
        }

        made.Step = 0;
        player.GetTutorials().Add(made);
        return made;
    }

    public static TutorialMold? Document(string? tutorialSubtype) => MoldManager.Get()?.GetMold<TutorialMold>(tutorialSubtype);
}
