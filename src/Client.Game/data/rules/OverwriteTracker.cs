/*
 * Compares the player's overwrite list with what earlier UpdateOverwrites calls saw and raises
 * events for the differences. A call first goes through the present list for unknown uids and
 * changed states, then through the remembered states for uids that have gone. The states are held
 * in one list and the overwrite objects in another, because an end event needs the object after
 * the player's list has dropped it. There is no timer here: a change is noticed only when
 * UpdateOverwrites is called.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Follows the player's overwrites and announces one that is added, starts, goes back to the future or leaves
/// the list. Nothing creates one yet; it is run by whoever needs the announcements.
/// </summary>
public class OverwriteTracker
{
    private readonly List<OverwriteState> overwriteStates = [];
    /// <summary>
    /// Takes in each overwrite when its uid is first seen, future ones included, and not just the
    /// active ones.
    /// </summary>
    private readonly List<Overwrite> activeOverwrites = [];

    public static OverwriteState.State GetOverwriteState(Overwrite overwrite) =>
        overwrite.IsActive() ? OverwriteState.State.Active : OverwriteState.State.Future;

    /// <summary>
    /// With fireEvents false, additions and state changes are still recorded, so a later call with
    /// true announces only what changed since.
    /// </summary>
    public void UpdateOverwrites(bool fireEvents)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            LogUtils.LogWarning("Missing player when tracking overwrites");
            overwriteStates.Clear();
            return;
        }

        if (player.Overwrites is not { } overwrites)
        {
            overwriteStates.Clear();
            return;
        }

        PopulateOverwriteList(overwrites, fireEvents);
    }

    public int TrackedOverwriteCount() => overwriteStates.Count;

    public bool Contains(long uid) => GetKnownState(uid) != null;

    public OverwriteState? GetKnownState(long uid) => overwriteStates.Find(state => state.GetOverwriteUid() == uid);

    public Overwrite? GetMatchingActiveOverwrite(long uid) => activeOverwrites.Find(overwrite => overwrite.UniqueId == uid);

    public void FireEvent(OverwriteEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeOverwriteEvent(args);

    private void PopulateOverwriteList(List<Overwrite> overwrites, bool fireEvents)
    {
        // The loop runs over a copy because listeners are called inside it and may change the
        // player's list.
        foreach (var overwrite in overwrites.ToArray())
        {
            var known = GetKnownState(overwrite.UniqueId);
            var current = GetOverwriteState(overwrite);
            if (known == null)
            {
                // An overwrite that is already active when first seen is announced as added only;
                // its state is stored as Active, so no start event follows.
                if (fireEvents)
                {
                    FireEvent(new OverwriteEventArgs(OverwriteEventType.OverwriteAdded, overwrite));
                }

                overwriteStates.Add(new OverwriteState(overwrite.UniqueId, current));
                activeOverwrites.Add(overwrite);
            }
            else if (known.GetState() != current)
            {
                if (fireEvents)
                {
                    // A return to the future has no event type of its own and is sent as
                    // OverwriteAdded.
                    var eventType = current == OverwriteState.State.Active ? OverwriteEventType.OverwriteStart : OverwriteEventType.OverwriteAdded;
                    FireEvent(new OverwriteEventArgs(eventType, overwrite));
                }

                known.SetState(current);
            }
        }

        // An ended overwrite is announced whatever the flag says: its content must leave the screens.
        foreach (var state in overwriteStates.ToArray())
        {
            long uid = state.GetOverwriteUid();
            if (overwrites.Exists(overwrite => overwrite.UniqueId == uid))
            {
                continue;
            }

            if (GetMatchingActiveOverwrite(uid) is { } ended)
            {
                // The state is removed before the event is raised, so a listener that calls
                // Contains for this uid no longer finds it.
                overwriteStates.Remove(state);
                activeOverwrites.Remove(ended);
                FireEvent(new OverwriteEventArgs(OverwriteEventType.OverwriteEnd, ended));
            }
            else
            {
                LogUtils.LogError("Couldn't find matching overwrite while removing OverwriteState.");
            }
        }
    }
}
