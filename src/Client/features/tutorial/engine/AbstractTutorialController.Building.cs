using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

public abstract partial class AbstractTutorialController
{
    /// <summary>
    /// Sets the tutorial where the rules put it: back to the earliest step they find contradicted, then on past
    /// the last step they find done, telling the server of the steps it has not seen. False when the tutorial
    /// must not run: its record lies past the steps the client knows of.
    /// </summary>
    public bool AdjustTutorialStep(ClientTutorial tutorial)
    {
        if (!FixActiveStep(tutorial))
        {
            return false;
        }

        if (!SetActiveStep(tutorial))
        {
            return true;
        }

        if (tutorial.IsComplete())
        {
            new CompleteTutorialTask(tutorial.tutorialSubtype).Execute();
            LogUtils.Log("Completed tutorial: " + tutorial.tutorialSubtype);
            return true;
        }

        int serverStep = FindRecord(tutorial.tutorialSubtype)?.Step ?? 0;
        for (int i = serverStep; i < tutorial.activeStep; i++)
        {
            new TutorialTask(tutorial.tutorialSubtype).Execute();
        }

        LogUtils.Log("Advanced tutorial: " + tutorial.tutorialSubtype + " to step: " + tutorial.activeStep);
        return true;
    }

    /// <summary>Reconciles the tutorial and makes it available; a record past its steps keeps it out till the next attach.</summary>
    public void AddTutorial(ClientTutorial? tutorial)
    {
        if (tutorial != null && AdjustTutorialStep(tutorial))
        {
            tutorials.Add(tutorial);
        }
    }

    public void RemoveTutorial(ClientTutorial tutorial) => tutorials.Remove(tutorial);

    /// <summary>The available tutorials whose prerequisites hold move to the queue; finished ones leave the list.</summary>
    protected void QueueActiveTutorials()
    {
        List<ClientTutorial>? removed = null;
        foreach (var tutorial in tutorials)
        {
            if (!tutorial.CheckPrerequisites())
            {
                continue;
            }

            if (tutorial.IsTriggerManualOnly())
            {
                if (!tutorial.isFTUE)
                {
                    continue;
                }

                LogUtils.LogError("Tutorial is set to trigger manually but it's part of FTUE: " + tutorial.tutorialSubtype);
            }

            if (tutorial.GetActiveTutorialStep() != null)
            {
                QueueActiveTutorial(tutorial);
            }
            else if (!tutorial.IsComplete())
            {
                LogUtils.LogError("Step is missing: " + tutorial.tutorialSubtype + " step: " + tutorial.activeStep);
            }

            (removed ??= []).Add(tutorial);
        }

        if (removed != null)
        {
            tutorials.RemoveAll(removed.Contains);
        }
    }

    /// <summary>True when at least one subtype went to the build.</summary>
    protected bool InitTutorials(string[]? subtypes)
    {
        if (subtypes == null || GameClient.GetManager()?.GetGameSession() is not { } session || subtypes.Length == 0)
        {
            return false;
        }

        var serverConfig = session.GetServerConfig();
        var added = false;
        foreach (var subtype in subtypes)
        {
            if (IsDisabled(serverConfig, subtype))
            {
                LogUtils.LogWarning("Tutorial Disabled: " + subtype);
                continue;
            }

            var record = FindRecord(subtype);
            if (record == null)
            {
                AddTutorial(CreateClientTutorial(subtype));
                added = true;
            }
            else if (!record.IsComplete())
            {
                if (CreateClientTutorial(subtype) is { } built)
                {
                    built.activeStep = record.Step;
                    AddTutorial(built);
                }

                added = true;
            }
        }

        return added;
    }

    private static bool IsDisabled(ServerConfig? serverConfig, string tutorialSubtype) =>
        serverConfig != null && serverConfig.GetBoolean(ServerConfig.ClientSection, "disable_tutorial_" + tutorialSubtype, false, false);

    private static TutorialPlaylistClient? GetFirstPlaylist(List<TutorialPlaylistClient> playlists, bool ftue) =>
        playlists.Find(playlist => playlist.ftue == ftue);

    private static string[]? GetPlaylistTutorials(List<TutorialPlaylistClient> playlists, bool ftue)
    {
        if (GetFirstPlaylist(playlists, ftue)?.tutorials is not { } listed)
        {
            return null;
        }

        var subtypes = new List<string>(listed.Length);
        foreach (var tutorial in listed)
        {
            if (tutorial?.subtype is { } subtype)
            {
                subtypes.Add(subtype);
            }
        }

        return [.. subtypes];
    }

    private void InitTutorialPlaylists()
    {
        if (MoldManager.GetClient()?.GetMolds<TutorialPlaylistClient>() is not { Count: > 0 } playlists)
        {
            return;
        }

        InitTutorials(GetPlaylistTutorials(playlists, true));
        InitTutorials(GetPlaylistTutorials(playlists, false));
    }

    // The lowest earlier step the rules find contradicted becomes the active one. A record past the client's
    // steps (server and client documents out of step) has no step to run from: the tutorial is dropped.
    private static bool FixActiveStep(ClientTutorial tutorial)
    {
        int fixedStep = tutorial.activeStep;
        for (int i = tutorial.activeStep - 1; i >= 0; i--)
        {
            if (tutorial.GetStepByIndex(i) is not { } step)
            {
                LogUtils.LogError("Bad step index: " + i);
                return false;
            }

            if (step.CheckInvalid())
            {
                LogUtils.LogError("Invalid step, reverting to: " + i);
                fixedStep = i;
            }
        }

        tutorial.activeStep = fixedStep;
        return true;
    }

    // The walk does not stop at the first step that is not done: the active step lands one past the last that is.
    private static bool SetActiveStep(ClientTutorial tutorial)
    {
        if (tutorial.activeStep >= tutorial.MaxSteps())
        {
            return false;
        }

        int lastDone = -1;
        for (int i = tutorial.activeStep; i < tutorial.MaxSteps(); i++)
        {
            if (tutorial.steps[i].CheckComplete())
            {
                lastDone = i;
            }
        }

        if (lastDone < 0)
        {
            return false;
        }

        tutorial.activeStep = lastDone + 1;
        return true;
    }

    private Data.Model.Tutorials.Tutorial? FindRecord(string tutorialSubtype) =>
        player?.GetTutorials().Find(held => string.Equals(held.tutorialSubtype, tutorialSubtype, StringComparison.OrdinalIgnoreCase));
}
