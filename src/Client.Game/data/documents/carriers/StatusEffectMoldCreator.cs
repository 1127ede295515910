using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "status_effect" records and turns them into <see cref="StatusEffect"/> objects.</summary>
public sealed class StatusEffectMoldCreator : MoldCreator<StatusEffectMold>
{
    public StatusEffectMoldCreator()
        : base("status_effect")
    {
    }

    public override StatusEffectMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (StatusEffect?)(StatusEffectMold?)mold;
}
