namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    // Why the entries below still stand: the fault a player sees and the fix it waits for.

    private const string Pointer = "the tutorial's pointer stands on the structure or place it points at and follows it, where the game puts it, so it touches that thing's level badge, upgrade mark or level: kept as the game lays it";

    // What the screen lint still finds, by its key (the player's case | the window key or HUD state | the widget's
    // path | the kind of fault), with why it stands. A fix takes its lines off in the same change.
    private static readonly Dictionary<string, string> StillFound = new(StringComparer.Ordinal)
    {
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_capture_comms_tower step 1 substep 6 (ClientTutorialSelectWorldLocationSubstep) pointer frame | World Map Objects/Location zuvorav comms_tower(Clone)/Location Level Canvas/Level Plate/Level under World Map Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure farm/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Level under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
        ["new player in the first-time tutorial | tutorial zorvik_tutorial_structure_introduction step 2 substep 0 (ClientTutorialSelectStructureSubstep) pointer frame | City View/Structures/Structure headquarters/Level Canvas Anchor/Structure Level Canvas(Clone)/Upgrade Arrow/Text under City Canvas/Content/Tutorial Windows/Tutorial Indicator Overlay(Clone)/Indicator/Tutorial Indicator(Clone)/Arrow | tutorial pointer drawn over a text"] = Pointer,
    };
}
