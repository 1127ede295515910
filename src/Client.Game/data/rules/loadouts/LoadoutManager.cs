/*
 * Holds the LoadoutFile with the saved loadouts of the device's players and passes reading and
 * writing to LoadoutFileLoader. A load must finish before anything can be read or changed: until
 * then the getters give null or 0 and changes are dropped with a log entry. Edits all go through
 * Change, which finds the player's list, applies the edit and saves the whole file. Two locks are
 * used: InstanceLock for the current manager, and the loader object for the step from NotLoaded to
 * Loading. Reload swaps in a new manager, so callers should ask Instance again instead of keeping
 * an old reference.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Rules.Loadouts;

/// <summary>
/// The device's saved loadouts of every player: loaded once from "loadouts.json" in the data folder, written
/// back after every change, and announced on the main thread once loading has finished.
/// </summary>
public class LoadoutManager
{
    /// <summary>
    /// Guards both the creation in Instance and the swap in Reload, so two threads cannot each
    /// create a manager for the same context.
    /// </summary>
    private static readonly object InstanceLock = new();
    private static readonly ContextLocal<LoadoutManager?> instance = new();

    /// <summary>
    /// Doubles as the lock under which loadoutFile is created and marked Loading.
    /// </summary>
    private readonly LoadoutFileLoader loadoutFileLoader = new();
    private LoadoutFile? loadoutFile;
    private IGameInformationProvider? provider;

    /// <summary>
    /// Without a game client the provider stays null, and GetFilePath then gives null until
    /// SetGameInformationProvider is called.
    /// </summary>
    public LoadoutManager() => provider = GameClient.GetManager()?.GetGameInformationProvider();

    public event EventHandler? OnLoadoutFileLoadedEvent;

    public static LoadoutManager Instance
    {
        get
        {
            lock (InstanceLock)
            {
                return instance.Value ??= new LoadoutManager();
            }
        }
    }

    public void SetGameInformationProvider(IGameInformationProvider? gameInformationProvider) => provider = gameInformationProvider;

    public LoadoutFile? GetLoadoutFile() => loadoutFile;

    public void LoadLoadouts() => LoadLoadouts(GetFilePath());

    /// <summary>Starts the one load; a load already started or finished is not started again.</summary>
    public void LoadLoadouts(string? filePath)
    {
        LoadoutFile file;
        // Checking the state and setting Loading happen under one lock, so of two threads calling
        // at once only one goes on to read; the other returns at once, without waiting for the
        // data.
        lock (loadoutFileLoader)
        {
            if (loadoutFile == null)
            {
                loadoutFile = new LoadoutFile();
            }
            else if (loadoutFile.GetLoadingState() != LoadoutLoadingState.NotLoaded)
            {
                return;
            }

            loadoutFile.SetLoadingState(LoadoutLoadingState.Loading);
            file = loadoutFile;
        }

        // The file is read outside the lock, so a slow disk does not hold up other callers.
        loadoutFileLoader.LoadLoadouts(file, filePath);
    }

    /// <summary>Loads on a worker thread, or at once when the pool refuses.</summary>
    public void LoadLoadoutsAsync(IPlayer? player)
    {
        if (player == null)
        {
            FrameworkLogger.Error("Unable to load Loadout, player is missing");
            return;
        }

        // Only a shortcut for a finished load; one still running is caught by the state check in
        // LoadLoadouts.
        if (loadoutFile?.IsLoaded() == true)
        {
            return;
        }

        if (!WorkItems.TryQueue(LoadLoadouts))
        {
            LoadLoadouts();
        }
    }

    /// <summary>Starts over with a new manager that reads the file again; those listening to the old one keep listening.</summary>
    public static LoadoutManager Reload(IPlayer? player)
    {
        LoadoutManager fresh;
        lock (InstanceLock)
        {
            // Copies the handlers subscribed at this moment; a handler added to the old manager
            // later does not reach the new one.
            fresh = new LoadoutManager { OnLoadoutFileLoadedEvent = instance.Value?.OnLoadoutFileLoadedEvent };
            if (instance.Value != null)
            {
                fresh.provider = instance.Value.provider;
            }

            // The new manager is published before it has loaded, so Instance may briefly return
            // one whose lists are still null.
            instance.Value = fresh;
        }

        // Runs on the caller's thread, after InstanceLock is released, so that Instance is not
        // blocked while the file is read.
        fresh.LoadLoadouts();
        return fresh;
    }

    /// <summary>
    /// True once the file has loaded, for a null player too. The check goes through
    /// GetCurrentLoadouts, so it also creates the player's list when that is missing.
    /// </summary>
    public bool IsLoaded(IPlayer? player, bool warn)
    {
        if (loadoutFile == null)
        {
            if (warn)
            {
                FrameworkLogger.Error("Loadout file is null in IsLoaded().");
            }

            return false;
        }

        if (GetCurrentLoadouts(player) == null)
        {
            if (warn)
            {
                FrameworkLogger.Warning("Loadout Manager is still loading.");
            }

            return false;
        }

        return true;
    }

    /// <summary>The player's list, made when missing; none until the file has loaded.</summary>
    public LoadoutList? GetCurrentLoadouts(IPlayer? player)
    {
        if (loadoutFile == null || !loadoutFile.IsLoaded())
        {
            return null;
        }

        if (player == null)
        {
            FrameworkLogger.Warning("Loadout list was accessed when the player was null.");
        }

        // A null player is given the list kept under id -1, after the warning above.
        return loadoutFile.GetLoadoutList(player?.GetUniqueId() ?? -1, true);
    }

    public List<Loadout>? GetLoadouts(IPlayer? player) => IsLoaded(player, false) ? GetCurrentLoadouts(player)!.GetLoadouts() : null;

    public int GetNumLoadouts(IPlayer? player) => GetLoadouts(player)?.Count ?? 0;

    /// <summary>The player's saved rally loadout, the first in store order; none while the store loads.</summary>
    public RallyLoadout? GetRallyLoadout(IPlayer? player) => IsLoaded(player, false) ? GetCurrentLoadouts(player)!.GetRallyLoadout() : null;

    public bool ContainsLoadout(IPlayer? player) => false;

    public void AddLoadout(IPlayer? player, Loadout? loadout) => Change(player, list => list.AddLoadout(loadout));

    /// <summary>
    /// A null loadout is passed on with slot -1, the value that stands for no slot.
    /// </summary>
    public void AddLoadout(IPlayer? player, MarchLoadout? loadout) => Change(player, list => list.AddLoadout(loadout, loadout?.Index ?? -1));

    public void AddLoadout(IPlayer? player, RallyLoadout? loadout) => Change(player, list => list.AddLoadout(loadout));

    public void AddLoadout(IPlayer? player, EquipmentLoadout? loadout) => Change(player, list => list.AddLoadout(loadout, loadout?.Index ?? -1));

    public void AddLoadout(IPlayer? player, CarrierBattleLoadout? loadout) => Change(player, list => list.AddLoadout(loadout, loadout?.Index ?? -1));

    public void EditLoadout(IPlayer? player, Loadout? loadout, string? newName) => Change(player, list => list.EditLoadout(loadout, newName));

    public void RemoveLoadout(IPlayer? player, Loadout? loadout) => Change(player, list => list.RemoveLoadout(loadout));

    public void SaveLoadouts() => SaveLoadouts(GetFilePath());

    public void SaveLoadouts(string? filePath) => loadoutFileLoader.SaveLoadouts(loadoutFile, filePath);

    /// <summary>Empties every player's loadouts and writes the empty file; the file stays loaded.</summary>
    public void ClearLoadouts()
    {
        // With no file yet the loop runs over an empty list.
        foreach (var list in loadoutFile?.GetLoadoutListsIfAny() ?? [])
        {
            list.Clear();
        }

        SaveLoadouts();
    }

    public void FireLoadoutFileLoadedEvent() => MessageQueue.Invoke(OnLoadoutFileLoadedEvent, this);

    /// <summary>
    /// Edits the player's list and then writes the whole file, even if the edit altered nothing.
    /// Before the file has loaded the edit is not queued but dropped, with a log entry.
    /// </summary>
    private void Change(IPlayer? player, Action<LoadoutList> change)
    {
        if (!IsLoaded(player, true))
        {
            return;
        }

        change(GetCurrentLoadouts(player)!);
        SaveLoadouts();
    }

    private string? GetFilePath() => provider?.GetDataStorePath(LoadoutFileLoader.LoadoutsFileName);
}
