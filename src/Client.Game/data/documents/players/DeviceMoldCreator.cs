using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "device" documents and turns them into <see cref="Device"/> objects.</summary>
public sealed class DeviceMoldCreator : MoldCreator<DeviceMold>
{
    public DeviceMoldCreator()
        : base("device")
    {
    }

    public override DeviceMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Device?)(DeviceMold?)mold;
}
