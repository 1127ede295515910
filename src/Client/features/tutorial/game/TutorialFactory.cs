using System.Runtime.CompilerServices;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Tutorial.Game;

/// <summary>
/// The game's side of the tutorial: it binds each substep document class to the action that plays it, builds
/// runtime tutorials from the client documents, and names the game's tutorials.
/// </summary>
public static partial class TutorialFactory
{
    private static readonly ContextLocal<StrongBox<int>> registered = new(static () => new StrongBox<int>());

    /// <summary>
    /// Binds every substep document class whose action exists to its constructor. Every player attach calls it;
    /// only the first call in the client binds anything, and the registry keeps a class's first binding.
    /// </summary>
    public static void Init()
    {
        if (Interlocked.Exchange(ref registered.Value.Value, 1) == 1)
        {
            return;
        }

        Bind(TutorialClientFactory.Instance);
    }

    /// <summary>Binds the game's actions into the registry (a test's scope, or the client's own).</summary>
    public static void Bind(TutorialClientFactory factory)
    {
        foreach (var (documentClass, constructor) in Bindings)
        {
            factory.AddActionConstructor(documentClass, constructor);
        }
    }

    /// <summary>A runtime tutorial from the client documents of the subtype; none without a document manager or the tutorial's document.</summary>
    public static ClientTutorial? CreateClientTutorial(string tutorialSubtype)
    {
        if (MoldManager.GetClient()?.GetMold<TutorialClient>(tutorialSubtype) is not { } document)
        {
            return null;
        }

        var tutorial = new ClientTutorial(tutorialSubtype, IsTutorialFTUE(tutorialSubtype), TutorialUIController.ToggleTutorialBlocking);
        foreach (var prerequisiteDocument in document.prerequisites ?? [])
        {
            if (prerequisiteDocument == null)
            {
                continue;
            }

            if (TutorialPrequisiteClientFactory.Instance.CreatePrerequisite(prerequisiteDocument) is { } prerequisite)
            {
                tutorial.AddTutorialPrerequisite(prerequisite);
            }
            else
            {
                LogUtils.LogError("Failed to create specified prerequisite [tutorial=" + tutorialSubtype + ", prerequisite=" + prerequisiteDocument.subtype + "]");
            }
        }

        foreach (var step in document.steps ?? [])
        {
            if (step != null)
            {
                TutorialMoldUtils.GetTutorialStep(tutorial, step);
            }
        }

        if (document.manual_trigger)
        {
            tutorial.SetTriggerManualOnly();
        }

        return tutorial;
    }

    // The first playlist in document order that lists the tutorial decides.
    private static bool IsTutorialFTUE(string tutorialSubtype)
    {
        foreach (var playlist in MoldManager.GetClient()?.GetMolds<TutorialPlaylistClient>() ?? [])
        {
            foreach (var listed in playlist.tutorials ?? [])
            {
                if (string.Equals(listed?.subtype, tutorialSubtype, StringComparison.Ordinal))
                {
                    return playlist.ftue;
                }
            }
        }

        return false;
    }
}
