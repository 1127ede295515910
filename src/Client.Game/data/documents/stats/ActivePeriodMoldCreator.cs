using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "active_period" documents and turns them into <see cref="ActivePeriod"/> objects.</summary>
public class ActivePeriodMoldCreator : MoldCreator<ActivePeriodMold>
{
    public ActivePeriodMoldCreator()
        : base("active_period")
    {
    }

    public override ActivePeriodMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ActivePeriod?)(ActivePeriodMold?)mold;
}
