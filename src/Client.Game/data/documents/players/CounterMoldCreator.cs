using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "counter" documents and turns them into <see cref="Counter"/> objects.</summary>
public sealed class CounterMoldCreator : MoldCreator<CounterMold>
{
    public CounterMoldCreator()
        : base("counter")
    {
    }

    public override CounterMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Counter?)(CounterMold?)mold;
}
