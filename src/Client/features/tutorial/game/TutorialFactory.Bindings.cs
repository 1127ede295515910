using Zorvikar.Client.Features.Tutorial.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Game;

public static partial class TutorialFactory
{
    // One row per substep document class whose action exists, keyed by the document's exact class; each
    // action adds its own row. A class without a row plays nothing: its tutorial is skipped.
    private static readonly (Type DocumentClass, CreateTutorialConstructor Constructor)[] Bindings = [];
}
