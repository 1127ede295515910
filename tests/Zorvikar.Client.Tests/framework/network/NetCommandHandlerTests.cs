/*
 * Drives the command handler from queuing to reply over a CommandRig, with the test playing the
 * server. A test queues commands, reads the call lines the client wrote with NextLine, answers by
 * request id, and pumps the queue until the outcome shows in a CommandWatch, in the rig's
 * desynchronisations or in the captured log. Time comes from the rig's clock and moves when a test
 * advances it, so pauses and time-outs are exact to the millisecond. Request ids count from one in
 * the order of sending, which is why the expected lines carry fixed numbers.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetCommandHandlerTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly CommandRig rig = new();

    /// <summary>
    /// The rig goes first, so anything logged while it closes still lands in the capture.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ACommandAndItsReplyAreMatchedByRequestIdStartingAtOne()
    {
        CommandWatch watch = rig.Queue(new NetCommand(CommandInterface.Player + "load"));

        Assert.Equal("call 1 /player/load", rig.NextLine());
        rig.ReplySuccess(1);
        QueuePump.Until(() => watch.Received == 1, "the success");

        Assert.Empty(watch.Failures);
        Assert.False(rig.Commands.ContainsCommand("/player/load"));
    }

    [Fact]
    public void RepliesFindTheirRequestsWhateverTheOrder()
    {
        // With room for two, both calls are on the wire before any reply, and the replies can be
        // given in reverse.
        rig.Commands.GetRequestQueue().SetMaxRequests(2);
        CommandWatch first = rig.Queue(new NetCommand("/city/one"));
        CommandWatch second = rig.Queue(new NetCommand("/city/two"));
        Assert.Equal("call 1 /city/one", rig.NextLine());
        Assert.Equal("call 2 /city/two", rig.NextLine());

        rig.ReplySuccess(2);
        QueuePump.Until(() => second.Received == 1, "the second reply");
        Assert.Equal(0, first.Received);

        rig.ReplySuccess(1);
        QueuePump.Until(() => first.Received == 1, "the first reply");
    }

    [Fact]
    public void ACommandQueuedWhileDisabledIsRefusedAndNeverSent()
    {
        rig.Commands.SetEnabled(false);

        Assert.False(rig.Commands.QueueCommand(new NetCommand("/city/upgrade")));

        // Enabling again would send a command that had merely been held back; nothing is written,
        // so the refused one was dropped.
        rig.Commands.SetEnabled(true);
        Assert.True(rig.WroteNothing());
    }

    /// <summary>
    /// Ids are given when a command is sent, not when it is queued: b is queued second but held by
    /// its gate, so c takes id 2 and b gets 3 once the gate opens.
    /// </summary>
    [Fact]
    public void ACommandHeldByItsPrerequisiteIsOvertakenAndSentOnceMet()
    {
        var gate = new Gate();
        rig.Queue(new NetCommand("/city/a"));
        rig.Queue(new NetCommand("/city/b") { Prerequisite = gate });
        rig.Queue(new NetCommand("/city/c"));

        Assert.Equal("call 1 /city/a", rig.NextLine());
        rig.ReplySuccess(1);
        Assert.Equal("call 2 /city/c", rig.NextLine());
        rig.ReplySuccess(2);
        Assert.True(rig.WroteNothing());

        gate.Open();
        Assert.Equal("call 3 /city/b", rig.NextLine());
    }

    /// <summary>
    /// With groups on, a call line reads id, group, path. The first pass starts with nothing in
    /// flight and makes group 1. Request 2 is still unanswered when c and d are queued, so they
    /// join group 1 and no group 2 begins.
    /// </summary>
    [Fact]
    public void AGroupIsNewForAPassThatStartsEmptyAndSharedWithRequestsStillInFlight()
    {
        rig.Commands.SetCommandGroups(true);
        // Three is just enough for the later pass: one request still in flight plus c and d.
        rig.Commands.GetRequestQueue().SetMaxRequests(3);
        rig.Queue(new NetCommand("/city/a"));
        rig.Queue(new NetCommand("/city/b"));
        Assert.Equal("call 1 1 /city/a", rig.NextLine());
        Assert.Equal("call 2 1 /city/b", rig.NextLine());

        rig.ReplySuccess(1);
        QueuePump.Until(() => rig.Commands.GetRequestQueue().NumRequestsProcessing() == 1, "the first answer");
        rig.Queue(new NetCommand("/city/c"));
        rig.Queue(new NetCommand("/city/d"));

        Assert.Equal("call 3 1 /city/c", rig.NextLine());
        Assert.Equal("call 4 1 /city/d", rig.NextLine());
        Assert.Equal(3, rig.Commands.GetRequestQueue().NumRequestsProcessing());
    }

    /// <summary>
    /// With a limit of 2 and a still in flight, the next pass has room for one. It sends b and
    /// leaves c waiting, although c was queued at the same time.
    /// </summary>
    [Fact]
    public void ASendingPassNeverCarriesTheRequestsInFlightPastTheLimit()
    {
        rig.Commands.GetRequestQueue().SetMaxRequests(2);
        rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());

        rig.Queue(new NetCommand("/city/b"));
        rig.Queue(new NetCommand("/city/c"));
        Assert.Equal("call 2 /city/b", rig.NextLine());

        Assert.True(rig.WroteNothing());
        Assert.Equal(2, rig.Commands.GetRequestQueue().NumRequestsProcessing());
    }

    /// <summary>
    /// A retry error on request 1 also takes request 2 back, in the old order. Only a is told of a
    /// failure; b is requeued silently. Both then go out under new ids, 3 and 4.
    /// </summary>
    [Fact]
    public void ARetryErrorRequeuesEveryRequestInFlightInOrderAndPausesSendingForOneSecond()
    {
        rig.Commands.GetRequestQueue().SetMaxRequests(2);
        CommandWatch a = rig.Queue(new NetCommand("/city/a"));
        CommandWatch b = rig.Queue(new NetCommand("/city/b"));
        Assert.Equal("call 1 /city/a", rig.NextLine());
        Assert.Equal("call 2 /city/b", rig.NextLine());

        rig.ReplyError(1, (int)Error.RetryRequest);
        QueuePump.Until(() => a.Failures.Count == 1, "the retry");
        Assert.Equal([Error.RetryRequest], a.Failures);
        Assert.Equal(["/city/a", "/city/b"], rig.Commands.GetCommandQueue().GetCommands().Select(c => c.Command));

        // At 999 ms the pause still holds, and one more millisecond ends it, which fixes the delay
        // at exactly 1000 ms.
        rig.Clock.AdvanceMilliseconds(999);
        Assert.True(rig.WroteNothing());
        Assert.True(rig.Commands.IsDelayingCommands);

        rig.Clock.AdvanceMilliseconds(1);
        Assert.Equal("call 3 /city/a", rig.NextLine());
        Assert.Equal("call 4 /city/b", rig.NextLine());
        Assert.Empty(b.Failures);
    }

    /// <summary>
    /// With a limit of 5, failures one to five are reported as NetworkError and the command is sent
    /// again. The sixth goes over the limit: it is reported as ClientThirdPartyTimeout, logged, and
    /// the command is not sent any more.
    /// </summary>
    [Fact]
    public void AfterMoreNetworkErrorsInARowThanTheLimitTheCommandIsGivenUp()
    {
        rig.Commands.SetNetworkErrorRetries(5);
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));

        for (int attempt = 1; attempt <= 6; attempt++)
        {
            Assert.Equal("call " + attempt + " /city/a", rig.NextLine());
            rig.ReplyError(attempt, (int)Error.NetworkError);
            QueuePump.Until(() => watch.Failures.Count == attempt, "failure " + attempt);
            // The pause after an error has to pass before the next call line can come; each resend
            // takes the next id, so the id equals the attempt.
            rig.Clock.AdvanceMilliseconds(1000);
        }

        Assert.Equal(Error.ClientThirdPartyTimeout, watch.Failures[^1]);
        Assert.All(watch.Failures.Take(5), error => Assert.Equal(Error.NetworkError, error));
        Assert.Contains("Command reached max retries: /city/a", log.Errors);
        Assert.True(rig.WroteNothing());
    }

    /// <summary>
    /// The limit is 1, so two network errors in a row would end in ClientThirdPartyTimeout. The
    /// success between them sets the count back, and the second error is again a first one,
    /// reported as plain NetworkError.
    /// </summary>
    [Fact]
    public void ASuccessBetweenNetworkErrorsStartsTheCountAgain()
    {
        rig.Commands.SetNetworkErrorRetries(1);
        CommandWatch first = rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());
        rig.ReplyError(1, (int)Error.NetworkError);
        QueuePump.Until(() => first.Failures.Count == 1, "the first failure");
        rig.Clock.AdvanceMilliseconds(1000);
        Assert.Equal("call 2 /city/a", rig.NextLine());
        rig.ReplySuccess(2);
        QueuePump.Until(() => first.Received == 1, "the success");

        CommandWatch second = rig.Queue(new NetCommand("/city/b"));
        Assert.Equal("call 3 /city/b", rig.NextLine());
        rig.ReplyError(3, (int)Error.NetworkError);
        QueuePump.Until(() => second.Failures.Count == 1, "the next failure");

        Assert.Equal([Error.NetworkError], second.Failures);
    }

    [Fact]
    public void TheTwentyFirstRetryOfOneCommandRaisesTheTimeOutEvent()
    {
        int timeouts = 0;
        rig.Commands.CommandTimeoutEvent += (s, e) => timeouts++;
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));

        for (int attempt = 1; attempt <= 21; attempt++)
        {
            rig.NextLine();
            rig.ReplyError(attempt, (int)Error.RetryRequest);
            QueuePump.Until(() => watch.Failures.Count == attempt, "failure " + attempt);
            // One more pump gives an event queued behind the failure its turn, so a time-out
            // raised too early, on attempts 1 to 20, would be seen as well.
            QueuePump.Once();
            Assert.Equal(attempt > 20 ? 1 : 0, timeouts);
            rig.Clock.AdvanceMilliseconds(1000);
        }
    }

    /// <summary>
    /// The code 10005 ends the command without a desynchronisation and without a pause: b goes out
    /// although the clock is never advanced.
    /// </summary>
    [Fact]
    public void AClientSafeErrorDropsTheCommandAndTheTaskSeesTheError()
    {
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));
        rig.Queue(new NetCommand("/city/b"));
        Assert.Equal("call 1 /city/a", rig.NextLine());

        rig.ReplyError(1, 10005);
        QueuePump.Until(() => watch.Failures.Count == 1, "the failure");

        Assert.Equal([(Error)10005], watch.Failures);
        Assert.Equal("call 2 /city/b", rig.NextLine());
        Assert.False(rig.Commands.ContainsCommand("/city/a"));
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// The same Sync error is put to a recoverable command, which just fails, and to an ordinary
    /// one, which also desynchronises and leaves the handler disabled.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASyncReplyFailsARecoverableCommandAndDesynchronisesAnyOther(bool recoverable, bool desync)
    {
        CommandWatch watch = rig.Queue(new NetCommand("/city/a", null, recoverable));
        rig.NextLine();

        rig.ReplyError(1, (int)Error.Sync, "out of step");
        QueuePump.Until(() => watch.Failures.Count == 1, "the failure");
        // In the recoverable row no desynchronisation may come, so the queue gets another turn to
        // show one before the count is read.
        QueuePump.Once();

        Assert.Equal(desync, rig.Desyncs.Count == 1);
        if (desync)
        {
            Assert.Equal(Error.Sync, rig.Desyncs[0].Error);
            Assert.Equal("/city/a", rig.Desyncs[0].Command);
            Assert.Equal("out of step", rig.Desyncs[0].ErrorMessage);
            Assert.False(rig.Commands.IsEnabled());
        }
    }

    /// <summary>
    /// The error must desynchronise exactly once, although it also reaches the command as a
    /// failure. The extra pump would bring a second desynchronisation to light.
    /// </summary>
    [Fact]
    public void AnUnexpectedErrorDesynchronisesWhileTheReplyIsRead()
    {
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));
        rig.NextLine();

        rig.ReplyError(1, (int)Error.FatalSyncError);
        QueuePump.Until(() => rig.Desyncs.Count >= 1, "the desynchronisation");
        QueuePump.Once();

        Assert.Single(rig.Desyncs);
        Assert.Equal(Error.FatalSyncError, rig.Desyncs[0].Error);
        Assert.False(rig.Commands.IsEnabled());
        Assert.Equal([Error.FatalSyncError], watch.Failures);
    }

    /// <summary>
    /// Every row carries a readable request_id of 1, so the reply can be matched to its request
    /// although another text in it cannot be decoded. The broken text sits before, inside or after
    /// the data, to show that the place makes no difference. The byte 0xFF never occurs in UTF-8,
    /// and the doubled backslashes leave JSON escapes of lone surrogates.
    /// </summary>
    public static TheoryData<string, byte[]> UndecodableReplies => new()
    {
        { "bytes that are not UTF-8 in a result text", [.. "{\"type\":\"success\",\"data\":{\"request_id\":1,\"result\":{\"name\":\"Zo"u8, 0xFF, .. "\"}}}"u8] },
        { "half a surrogate pair as the type", [.. "{\"type\":\"\\ud800\",\"data\":{\"request_id\":1}}"u8] },
        { "a low surrogate alone in a key", [.. "{\"type\":\"success\",\"data\":{\"request_id\":1,\"result\":{\"\\udc00\":1}}}"u8] },
        { "half a surrogate pair as a name after the data", [.. "{\"type\":\"success\",\"data\":{\"request_id\":1},\"\\ud800\":{}}"u8] },
        { "half a surrogate pair as a long name after the request id", [.. "{\"type\":\"success\",\"data\":{\"request_id\":1,\"\\ud800\\ud800\\ud800\":1}}"u8] },
    };

    [Theory]
    [MemberData(nameof(UndecodableReplies))]
    public void AReplyWithATextThatDoesNotDecodeFailsItsRequestAsAnInvalidAnswer(string name, byte[] reply)
    {
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));
        rig.NextLine();

        rig.Reply(reply);
        QueuePump.Until(() => watch.Failures.Count == 1 && rig.Desyncs.Count == 1, "the failure of the request answered with " + name);

        Assert.Equal([Error.ClientInvalidServerResponse], watch.Failures);
        Assert.Equal(Error.ClientInvalidServerResponse, rig.Desyncs[0].Error);
        Assert.Equal(0, watch.Received);
        // The bad text is reported by a single warning and must not surface as a logged exception.
        Assert.Empty(log.Exceptions);
        Assert.Single(log.Warnings, line => line.StartsWith("Invalid Json Packet, a text in it does not decode: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AFrameWithATextThatDoesNotDecodeStillReachesItsOtherListeners()
    {
        int reached = 0;
        // Added after the rig has set up its own listeners, so counting three frames here shows
        // that none of them was stopped on the way.
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(Zorvikar.Client.Framework.Network.TcpPacketType.Json)!.PacketReceived += (_, _) => reached++;

        // Not a reply: the envelope of a failure whose type does not decode, read by the handler before this listener.
        rig.Reply("{\"type\":\"\\udc00\",\"error\":10005}");
        // The request_id is not inside a data object, so this frame is not taken for a reply
        // either.
        rig.Reply("{\"\\ud800\":{\"request_id\":1}}");
        rig.Reply("{\"type\":\"event\"}");
        QueuePump.Until(() => reached == 3, "every frame at the last listener");

        Assert.Empty(log.Exceptions);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AReplyForARequestNoLongerInFlightIsLoggedAndIgnored()
    {
        // No request was ever sent in this test, so 42 matches nothing; the reply must end in a
        // log line and no more.
        rig.ReplySuccess(42);

        QueuePump.Until(() => log.Errors.Contains("Unable to find request: 42"), "the log line");
    }

    /// <summary>
    /// The time-out is 3000 ms. After 2000 nothing happens; at 3000 the same request goes out again
    /// with its old id 1 and the time-out event is raised. After another 3000 without an answer the
    /// handler empties its queues and desynchronises.
    /// </summary>
    [Fact]
    public void ARequestWithoutAReplyIsSentOnceMoreThenTheHandlerResetsAndDesynchronises()
    {
        rig.Commands.SetCommandResponseTimeout(3000);
        int timeouts = 0;
        rig.Commands.CommandTimeoutEvent += (s, e) => timeouts++;
        rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());
        // The time-out counts from the write, so the clock may not move until the request is
        // marked as sent, or the count would start too late.
        QueuePump.Until(() => rig.Commands.GetRequestQueue().GetByRequestId(1)?.IsSent == true, "the write");

        rig.Clock.AdvanceMilliseconds(2000);
        Assert.True(rig.WroteNothing());
        rig.Clock.AdvanceMilliseconds(1000);
        Assert.Equal("call 1 /city/a", rig.NextLine());
        QueuePump.Until(() => timeouts == 1, "the first time-out");
        Assert.Empty(rig.Desyncs);

        rig.Clock.AdvanceMilliseconds(3000);
        QueuePump.Until(() => rig.Desyncs.Count == 1, "the desynchronisation");

        Assert.Equal(Error.ClientConnectionTimeout, rig.Desyncs[0].Error);
        Assert.Equal("/city/a", rig.Desyncs[0].Command);
        Assert.True(rig.Commands.GetRequestQueue().IsNew());
        Assert.Equal(0, rig.Commands.GetCommandQueue().Count());
    }

    // The reply is read in time, but the main thread comes to it only after the time-out has passed (a long frame, a
    // machine too busy to schedule it): it is a reply, not a lost request, so nothing is sent again and nothing desyncs.
    [Fact]
    public void AReplyReadInTimeButHandledAfterTheTimeOutIsAReplyNotATimeOut()
    {
        rig.Commands.SetCommandResponseTimeout(3000);
        int timeouts = 0;
        rig.Commands.CommandTimeoutEvent += (s, e) => timeouts++;
        CommandWatch watch = rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());
        QueuePump.Until(() => rig.Commands.GetRequestQueue().GetByRequestId(1)?.IsSent == true, "the write");

        // The packet handler listens to the reader first: once this listener has run, the reply waits on the queue.
        using var read = new ManualResetEventSlim();
        rig.Network.GetTcpHandler().PacketReader.PacketReceived += (_, _) => read.Set();
        rig.ReplySuccess(1);
        // This waits without pumping, so the reply is read but not yet handled when the clock
        // jumps by 6000 ms, twice the time-out.
        OtherThread.Wait(read, "the reply to be read");
        rig.Clock.AdvanceMilliseconds(6000);
        QueuePump.Drain();

        Assert.Equal(0, timeouts);
        Assert.True(rig.WroteNothing());
        QueuePump.Until(() => watch.Received == 1, "the success");
        // Once more past the time-out: the answered request must be out of flight, and no late
        // time-out may follow the success.
        rig.Clock.AdvanceMilliseconds(6000);
        QueuePump.Drain();
        Assert.Empty(rig.Desyncs);
        Assert.Empty(watch.Failures);
    }

    /// <summary>
    /// A time-out of -1 turns the check off, so even ten minutes bring no resend and no
    /// desynchronisation.
    /// </summary>
    [Fact]
    public void WithATimeOutBelowOneNoRequestEverTimesOut()
    {
        rig.Commands.SetCommandResponseTimeout(-1);
        rig.Queue(new NetCommand("/city/a"));
        rig.NextLine();

        rig.Clock.Advance(TimeSpan.FromMinutes(10));

        Assert.True(rig.WroteNothing());
        Assert.Empty(rig.Desyncs);
    }

    /// <summary>
    /// Ten commands waiting together raise the backlog event once. Answering all ten, one id after
    /// the other, empties the queue and brings a single LagResolved as the second event.
    /// </summary>
    [Fact]
    public void TheTenthWaitingCommandRaisesBacklogAndTheFirstAnswerAfterTheQueueEmptiesResolvesIt()
    {
        var lag = new List<CommandLagEventType>();
        rig.Commands.LagModule.CommandLagEvent += (s, e) => lag.Add(e.EventType);
        rig.Commands.SetEnabled(false);
        rig.Commands.SetEnabled(true);

        // Queued within one frame, so ten wait before the first sending pass runs.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(rig.Commands.QueueCommand(new NetCommand("/city/c" + i)));
        }

        QueuePump.Once();
        Assert.Equal([CommandLagEventType.CommandQueueBackLogged], lag);

        for (int id = 1; id <= 10; id++)
        {
            rig.NextLine();
            rig.ReplySuccess(id);
        }

        QueuePump.Until(() => lag.Count == 2, "the lag to resolve");
        Assert.Equal(CommandLagEventType.LagResolved, lag[1]);
    }

    /// <summary>
    /// A full reset drops the request in flight and starts the ids again, so the next line is b
    /// with id 1 and a is not repeated.
    /// </summary>
    [Fact]
    public void AfterAFullResetTheNextRequestIdIsOne()
    {
        rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());

        rig.Commands.Reset();
        rig.Queue(new NetCommand("/city/b"));

        Assert.Equal("call 1 /city/b", rig.NextLine());
    }

    /// <summary>
    /// Unlike a full reset, a soft one keeps the id counter and the command: a goes out again as
    /// call 2 once Ready is called.
    /// </summary>
    [Fact]
    public void ASoftResetSendsTheRequestsInFlightAgainWithNewIds()
    {
        rig.Queue(new NetCommand("/city/a"));
        Assert.Equal("call 1 /city/a", rig.NextLine());

        rig.Commands.SoftReset();
        rig.Commands.Ready();

        Assert.Equal("call 2 /city/a", rig.NextLine());
    }

    /// <summary>
    /// A prerequisite that the test opens by hand, starting out unmet.
    /// </summary>
    private sealed class Gate : IPrerequisite
    {
        private bool open;
        private EventHandler? met;

        public bool IsMet() => open;

        public void AddListener(EventHandler listener) => met += listener;

        public void RemoveListener(EventHandler listener) => met -= listener;

        public void Open()
        {
            // Set before the listeners are told, so that one asking IsMet in answer already gets
            // true.
            open = true;
            MessageQueue.Invoke(met, this);
        }
    }
}
