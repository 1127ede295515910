/*
 * Queues incoming march, rally, title, mission and battle chapter events with the hub as sender.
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
    /// Unlike InvokeMarchEvent, this posts without a current player, and the sender is the hub, so
    /// listeners take the march from args.marchIntent.
    /// </summary>
    public void InvokeIncomingMarchEvent(IncomingMarchEventArgs args) => MessageQueue.InvokeGeneric(ref IncomingMarchEvent, this, args);

    public void InvokeRallyEvent(RallyEventArgs args) => MessageQueue.InvokeGeneric(ref RallyEvent, this, args);

    public void InvokeTitleEvent(TitleEventArgs args) => MessageQueue.InvokeGeneric(ref TitleEvent, this, args);

    /// <summary>
    /// The record holds just the step, not which mission took it.
    /// </summary>
    public void InvokeMissionEvent(MissionEventArgs args) => MessageQueue.InvokeGeneric(ref MissionEvent, this, args);

    public void InvokeBattleChapterEvent(BattleChapterEventArgs args) => MessageQueue.InvokeGeneric(ref BattleChapterEvent, this, args);
}
