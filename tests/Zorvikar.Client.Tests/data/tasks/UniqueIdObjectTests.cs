/*
 * Checks how a UniqueIdObject stands in for an id that is not known yet, and how a
 * UniqueIdPrerequisite holds a NetCommand back until the id is there. Two tests use the holder
 * alone; the other two pair it with a command whose form text carries the placeholder. The waiting
 * test runs through CommandRig: commands are queued, NextLine gives the line sent, and replies are
 * matched to calls by number.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

public sealed class UniqueIdObjectTests : IDisposable
{
    private readonly CommandRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void HoldersAreEqualByKnownIdOrBeingTheSameObject()
    {
        UniqueIdObject? none = null;
        var empty = new UniqueIdObject();

        Assert.True(new UniqueIdObject(7) == new UniqueIdObject(7));
        // Both holders report id 0, yet two objects that still wait for an id must not pass for
        // one another.
        Assert.False(new UniqueIdObject() == new UniqueIdObject());
        Assert.True(empty.Equals(empty));
        Assert.True(none == null);
        Assert.False(none == empty);
        Assert.False(empty == none);
        Assert.Equal(new UniqueIdObject(7).GetHashCode(), new UniqueIdObject(7).GetHashCode());
    }

    [Fact]
    public void TheTextIsThePlaceholderUntilTheIdIsSetAndAfterAReset()
    {
        var holder = new UniqueIdObject();
        Assert.Equal("{uid}", holder.GetUniqueIdString());

        holder.SetUniqueId(42);
        Assert.Equal("42", holder.GetUniqueIdString());

        holder.Reset();
        Assert.Equal("{uid}", holder.GetUniqueIdString());
        Assert.Equal(0, holder.GetUniqueId());
    }

    [Fact]
    public void AWaitingCommandIsRewrittenInTheCallThatSetsTheIdAndOvertakenUntilThen()
    {
        var structure = new UniqueIdObject();
        var form = new HttpPostParamBuilder();
        form.AddParam("structure_uid", structure.GetUniqueIdString());
        var upgrade = new NetCommand(CommandInterface.Structure + "upgrade", form.ToString());
        upgrade.Prerequisite = new UniqueIdPrerequisite(upgrade, structure);
        rig.Queue(upgrade);
        // The form builder encodes the braces, so the rewrite has to find %7Buid%7D and not {uid}.
        Assert.Equal("structure_uid=%7Buid%7D", upgrade.Params);
        Assert.False(upgrade.Prerequisite.IsMet());

        CommandWatch info = rig.Queue(new NetCommand(CommandInterface.City + "info"));
        Assert.Equal("call 1 /city/info", rig.NextLine());
        rig.ReplySuccess(1);
        QueuePump.Until(() => info.Received == 1, "the overtaking command");

        structure.SetUniqueId(555);
        // Nothing is pumped between SetUniqueId and this check, so the rewrite has to happen
        // inside the setter's own call.
        Assert.Equal("structure_uid=555", upgrade.Params);
        Assert.Equal("call 2 /structure/upgrade?structure_uid=555", rig.NextLine());
    }

    [Fact]
    public void AHolderWithItsIdIsMetAtOnce()
    {
        var command = new NetCommand("/structure/move", "structure_uid=%7Buid%7D");

        // The id is known before the prerequisite exists, so no later announcement can be relied
        // on to rewrite the command.
        var prerequisite = new UniqueIdPrerequisite(command, new UniqueIdObject(9));

        Assert.True(prerequisite.IsMet());
        Assert.Equal("structure_uid=9", command.Params);
    }
}
