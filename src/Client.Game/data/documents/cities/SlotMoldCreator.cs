using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "slot" documents and turns them into <see cref="Slot"/> objects.</summary>
public class SlotMoldCreator : MoldCreator<SlotMold>
{
    public SlotMoldCreator()
        : base("slot")
    {
    }

    public override SlotMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Slot?)(SlotMold?)mold;
}
