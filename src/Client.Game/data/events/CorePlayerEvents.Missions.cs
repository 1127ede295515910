/*
 * Queues march, rally, title, mission and battle chapter changes while there is a current player.
 * The sender varies: the rally or mission itself, the player, or null for an incoming march.
 */
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Events;

public abstract partial class CorePlayerEvents
{
    public event EventHandler<IncomingMarchEventArgs>? IncomingMarchEvent;

    public event EventHandler<RallyEventArgs>? RallyEvent;

    public event EventHandler<TitleEventArgs>? TitleEvent;

    public event EventHandler<MissionEventArgs>? MissionEvent;

    public event EventHandler<BattleChapterEventArgs>? BattleChapterEvent;

    /// <summary>
    /// The null sender is deliberate input to PostFrom, which still requires a current player
    /// before it posts.
    /// </summary>
    public void InvokeIncomingMarchEvent(IncomingMarchEventArgs args) => PostFrom(ref IncomingMarchEvent, null, args);

    public void InvokeRallyEvent(RallyEventArgs args) => PostFrom(ref RallyEvent, args.rally, args);

    public void InvokeTitleEvent(TitleEventArgs args) => PostFromPlayer(ref TitleEvent, args);

    public void InvokeMissionEvent(MissionEventArgs args) => PostFrom(ref MissionEvent, args.mission, args);

    public void InvokeBattleChapterEvent(BattleChapterEventArgs args) => PostFromPlayer(ref BattleChapterEvent, args);
}
