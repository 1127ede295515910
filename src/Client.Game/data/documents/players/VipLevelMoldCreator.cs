using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "vip_level" documents and turns them into <see cref="VipLevel"/> objects.</summary>
public sealed class VipLevelMoldCreator : MoldCreator<VipLevelMold>
{
    public VipLevelMoldCreator()
        : base("vip_level")
    {
    }

    public override VipLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (VipLevel?)(VipLevelMold?)mold;
}
