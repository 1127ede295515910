/*
 * Turns repeated looks at the player's challenge lists into events by comparing each challenge's
 * computed state with the one remembered for its uid. UpdateChallenges gets the lists from the
 * current player, and PopulateChallenges passes the active, future and past ones in turn to
 * PopulateChallengeList, which compares, fires and remembers. A pass with fireEvents false still
 * updates the remembered states, so changes it absorbs are not announced later.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The last known state of every challenge of the player, and the events of what changed since: a challenge
/// added, started, being calculated or ended. States of challenges that left the lists are kept.
/// </summary>
public class ChallengeTracker
{
    /// <summary>How long the alliance fetched after an alliance challenge ended may be kept, in seconds.</summary>
    public const int AllianceRefreshSeconds = 300;

    private readonly List<ChallengeState> challengeStates = [];
    private bool allianceChallengeEnded;

    /// <summary>
    /// Finished is tested before active, so Processed alone separates Ended from Calculating; a
    /// challenge neither finished nor active is Future.
    /// </summary>
    public static ChallengeState.State GetChallengeState(Challenge challenge)
    {
        if (challenge.IsFinished())
        {
            return challenge.Processed ? ChallengeState.State.Ended : ChallengeState.State.Calculating;
        }

        return challenge.IsActive() ? ChallengeState.State.Active : ChallengeState.State.Future;
    }

    public void UpdateChallenges(bool fireEvents)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            LogUtils.LogWarning("Missing player when tracking challenges");
            // With the states forgotten, the next pass that fires events announces every listed
            // challenge as ChallengeAdded again.
            challengeStates.Clear();
            return;
        }

        if (player.NetworkChallenges is not { } challenges)
        {
            challengeStates.Clear();
            return;
        }

        PopulateChallenges(challenges, fireEvents);
    }

    public void PopulateChallenges(PlayerChallenges challenges, bool fireEvents)
    {
        PopulateChallengeList(challenges.ActiveChallenges, fireEvents);
        PopulateChallengeList(challenges.FutureChallenges, fireEvents);
        PopulateChallengeList(challenges.PastChallenges, fireEvents);
    }

    public void PopulateChallengeList(List<Challenge> challenges, bool fireEvents)
    {
        allianceChallengeEnded = false;
        // Loops over a copy, because a listener that changed the list during an event would
        // otherwise break the enumeration.
        foreach (var challenge in challenges.ToArray())
        {
            var state = GetChallengeState(challenge);
            var known = GetKnownState(challenge.UniqueId);
            if (known == null)
            {
                // A first sighting raises ChallengeAdded whatever the state: one already Ended
                // raises no ChallengeEnd and requests no alliance refresh.
                if (fireEvents)
                {
                    FireEvent(new ChallengeChallengeEventArgs(ChallengeEventType.ChallengeAdded, challenge));
                }

                challengeStates.Add(new ChallengeState(challenge.UniqueId, state));
                continue;
            }

            if (known.GetState() == state)
            {
                continue;
            }

            if (fireEvents)
            {
                // Only the newest state is announced: going from Active to Ended between two
                // passes raises ChallengeEnd without ChallengeCalculating.
                FireEvent(new ChallengeChallengeEventArgs(EventOf(state), challenge));
                // The flag accumulates over the loop, so several alliance challenges ending in one
                // list lead to a single refresh below.
                allianceChallengeEnded |= state == ChallengeState.State.Ended && challenge.RequireAlliance;
            }

            known.SetState(state);
        }

        if (allianceChallengeEnded)
        {
            allianceChallengeEnded = false;
            if (GameManager.GetPlayerSessionHelper()?.GetPlayer() is Player { } player && player.GetAllianceUid() > 0)
            {
                ForceAllianceRefresh(player.GetAllianceUid());
            }
        }
    }

    /// <summary>
    /// Null means the uid has not been seen since the states were last cleared.
    /// </summary>
    public ChallengeState? GetKnownState(long challengeUid) => challengeStates.Find(state => state.GetChallengeUid() == challengeUid);

    public bool Contains(long challengeUid) => GetKnownState(challengeUid) != null;

    public int TrackedChallengeCount() => challengeStates.Count;

    public void FireEvent(ChallengeChallengeEventArgs eventArgs) => SharedPlayerUtils.GetPlayerEvents()?.InvokeChallengeEvent(eventArgs);

    /// <summary>The alliance's standings moved with the ended challenge: its container fetches it again.</summary>
    protected virtual void ForceAllianceRefresh(long allianceUid) =>
        GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.GetContainer(allianceUid, AllianceRefreshSeconds)?.ForceAllianceRefresh();

    /// <summary>
    /// Future takes the default arm, so a known challenge that turns back to Future is announced as
    /// ChallengeAdded.
    /// </summary>
    private static ChallengeEventType EventOf(ChallengeState.State state) => state switch
    {
        ChallengeState.State.Active => ChallengeEventType.ChallengeStart,
        ChallengeState.State.Calculating => ChallengeEventType.ChallengeCalculating,
        ChallengeState.State.Ended => ChallengeEventType.ChallengeEnd,
        _ => ChallengeEventType.ChallengeAdded,
    };
}
