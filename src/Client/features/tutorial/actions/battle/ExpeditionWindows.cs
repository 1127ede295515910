using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The expedition open actions' common road: show a window (set up first unless it is the current one already)
/// and go on once it stands open, and wait for the saved squads to have been read.
/// </summary>
internal sealed class ExpeditionWindows
{
    private readonly PanelContentWait wait = new();
    private LoadoutManager? loadouts;
    private EventHandler? loaded;

    /// <summary>
    /// Goes on once the window stands open: at once when it is the current one and idle; nothing is set up again
    /// for the current one. Otherwise <paramref name="init"/> sets the panel up and the window is shown.
    /// </summary>
    public void Open(ZorvikWindow window, ZorvikContentPanel panel, Action init, Action shown)
    {
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            if (PanelContentWait.IsReady(panel))
            {
                shown();
            }
            else
            {
                wait.Start(panel, shown);
            }

            return;
        }

        init();
        ActivityManager.Show(window, true);
        wait.Start(panel, shown);
    }

    /// <summary>Runs <paramref name="then"/> once the player's saved squads are read, starting the read when needed.</summary>
    public void AfterLoadouts(IPlayer player, Action then)
    {
        LoadoutManager manager = LoadoutManager.Instance;
        if (manager.IsLoaded(player, false))
        {
            then();
            return;
        }

        loadouts = manager;
        loaded = (_, _) =>
        {
            StopAwaitingLoadouts();
            then();
        };
        manager.OnLoadoutFileLoadedEvent += loaded;
        manager.LoadLoadouts();
    }

    public void Stop()
    {
        wait.Stop();
        StopAwaitingLoadouts();
    }

    private void StopAwaitingLoadouts()
    {
        if (loadouts != null && loaded != null)
        {
            loadouts.OnLoadoutFileLoadedEvent -= loaded;
        }

        loadouts = null;
        loaded = null;
    }
}

/// <summary>An expedition window the tutorial opens once the player's saved squads have been read.</summary>
public abstract class ExpeditionOpenAction : TutorialAction
{
    protected ExpeditionOpenAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    internal ExpeditionWindows Windows { get; } = new();

    public override void Set()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player is null during tutorial substep.");
            return;
        }

        Windows.AfterLoadouts(player, LoadPanel);
    }

    public override void Unset() => Windows.Stop();

    /// <summary>Opens the window, the saved squads read.</summary>
    protected abstract void LoadPanel();
}
