using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

[Collection(FrameworkGlobalsCollection.Name)]
public sealed class UniqueIdPrerequisiteTests : IDisposable
{
    private readonly CommandRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ACommandWaitsForTheUidThenCarriesItInPlaceOfThePlaceholder()
    {
        var march = new PendingMarch("{march uid}");
        var form = new HttpPostParamBuilder();
        form.AddParam("march_uid", march.GetUniqueIdPlaceholder());
        form.AddParam("speed", 2);
        var speedUp = new NetCommand(CommandInterface.March + "speedup", form.ToString());
        speedUp.Prerequisite = new UniqueIdPrerequisite(speedUp, march);
        rig.Queue(speedUp);
        rig.Queue(new NetCommand(CommandInterface.City + "collect"));

        Assert.Equal("call 1 /city/collect", rig.NextLine());
        rig.ReplySuccess(1);
        Assert.True(rig.WroteNothingFor(TimeSpan.FromMilliseconds(100)));

        march.Assign(555);

        Assert.Equal("call 2 /march/speedup?march_uid=555&speed=2", rig.NextLine());
    }

    [Fact]
    public void AnObjectThatAlreadyHasItsUidIsMetAtOnce()
    {
        var march = new PendingMarch("{uid}");
        march.Assign(9);
        var command = new NetCommand("/march/recall", "uid=%7Buid%7D");

        var prerequisite = new UniqueIdPrerequisite(command, march);

        Assert.True(prerequisite.IsMet());
        Assert.Equal("uid=9", command.Params);
    }

    private sealed class PendingMarch(string placeholder) : IUniqueIdObject
    {
        private long uid;

        public event EventHandler? UniqueIdAssigned;

        public long GetUniqueId() => uid;

        public string GetUniqueIdPlaceholder() => placeholder;

        public void Assign(long value)
        {
            uid = value;
            MessageQueue.Invoke(UniqueIdAssigned, this);
        }
    }
}
