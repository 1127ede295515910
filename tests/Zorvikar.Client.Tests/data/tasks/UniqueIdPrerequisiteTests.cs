/*
 * Checks that a command with a UniqueIdPrerequisite stays unsent while its object has no uid, lets
 * later commands pass, and goes out with the uid once it is there. PendingMarch plays the object
 * and splits setting the uid from announcing it, so both orders of events can be tried. CommandRig
 * numbers the calls as they are sent, which is how the tests prove who overtook whom.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

public sealed class UniqueIdPrerequisiteTests : IDisposable
{
    private readonly CommandRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ACommandWaitsForTheUidThenCarriesItInPlaceOfThePlaceholder()
    {
        var march = new PendingMarch("{march uid}");
        NetCommand speedUp = SpeedUp(march);
        rig.Queue(speedUp);
        CommandWatch collect = rig.Queue(new NetCommand(CommandInterface.City + "collect"));

        Assert.Equal("call 1 /city/collect", rig.NextLine());
        rig.ReplySuccess(1);
        QueuePump.Until(() => collect.Received == 1, "the reply to the collect");
        // A later command goes out ahead of the one that waits: nothing of the waiting one was written before it.
        rig.Commands.PushNextRequests();
        CommandWatch info = rig.Queue(new NetCommand(CommandInterface.City + "info"));
        Assert.Equal("call 2 /city/info", rig.NextLine());
        rig.ReplySuccess(2);
        QueuePump.Until(() => info.Received == 1, "the reply to the info");

        // Calls 1 and 2 are already answered, so the released command is due as call 3 with
        // nothing else in the way.
        march.Assign(555);

        Assert.Equal("call 3 /march/speedup?march_uid=555&speed=2", rig.NextLine());
    }

    [Fact]
    public void ASendingPassBetweenTheUidAndItsAnnouncementSendsTheUid()
    {
        var march = new PendingMarch("{march uid}");
        rig.Queue(SpeedUp(march));

        // The uid is there, its announcement still waits on the main thread's queue, and a pass runs
        // first (a reply, a retry's end): the command goes with the uid, never with the placeholder.
        march.AssignQuietly(555);
        rig.Commands.PushNextRequests();

        Assert.Equal("call 1 /march/speedup?march_uid=555&speed=2", rig.NextLine());
    }

    [Fact]
    public void AnObjectThatAlreadyHasItsUidIsMetAtOnce()
    {
        var march = new PendingMarch("{uid}");
        march.Assign(9);
        var command = new NetCommand("/march/recall", "uid=%7Buid%7D");

        // March 9 got its uid before the prerequisite could listen for the event, so the value has
        // to be read from the object itself.
        var prerequisite = new UniqueIdPrerequisite(command, march);

        Assert.True(prerequisite.IsMet());
        Assert.Equal("uid=9", command.Params);
    }

    /// <summary>
    /// Builds the waiting command. The command must exist before its prerequisite, because the
    /// prerequisite takes it as an argument in order to rewrite its parameters; the speed parameter
    /// shows that the text around the placeholder survives.
    /// </summary>
    private static NetCommand SpeedUp(PendingMarch march)
    {
        var form = new HttpPostParamBuilder();
        form.AddParam("march_uid", march.GetUniqueIdPlaceholder());
        form.AddParam("speed", 2);
        var speedUp = new NetCommand(CommandInterface.March + "speedup", form.ToString());
        speedUp.Prerequisite = new UniqueIdPrerequisite(speedUp, march);
        return speedUp;
    }

    /// <summary>
    /// Takes its placeholder from the test, which shows that the rewrite asks the object for the
    /// text to replace: "{march uid}" in two tests, "{uid}" in the third.
    /// </summary>
    private sealed class PendingMarch(string placeholder) : IUniqueIdObject
    {
        private long uid;

        public event EventHandler? UniqueIdAssigned;

        public long GetUniqueId() => uid;

        public string GetUniqueIdPlaceholder() => placeholder;

        public void Assign(long value)
        {
            // The uid is set before the event is raised, so a listener that asks for it during the
            // announcement gets the new value.
            uid = value;
            MessageQueue.Invoke(UniqueIdAssigned, this);
        }

        /// <summary>
        /// Sets the uid without the event, which leaves the sending pass as the one chance to
        /// notice it.
        /// </summary>
        public void AssignQuietly(long value) => uid = value;
    }
}
