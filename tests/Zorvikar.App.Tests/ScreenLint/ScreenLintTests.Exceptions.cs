namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.

    private const string StatusOverNeighbour = "a structure's status button floats over the level badge of the structure beside it, which the alliance hall's spot leaves close: waits for the city's labels to keep clear of each other";

    private const string StatusOverOwnLevel = "a structure's status button stands over its own level badge or upgrade mark: waits for the status button and the level badge to keep apart";

    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault), with why it stands. A fix takes its lines off in the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_chapter_introduction step 1 substep 0 (ClientTutorialMoldDialogueSubstep) dialogue frame | City View/Structures/Structure farm/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure farm/Status Canvas Anchor/Structure Status Canvas(Clone)/Default Button/Status Button(Clone) | control drawn over a text"] = StatusOverOwnLevel,
        ["veteran in alliance | HUD PlayerBase frame | City View/Structures/Structure alliance_hall/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City View/Structures/Structure recovery_center/Status Canvas Anchor/Structure Status Canvas(Clone)/Default Button/Status Button(Clone) | control drawn over a text"] = StatusOverNeighbour,
    };
}
