/*
 * Makes a blank T on each Create call, while Convert always gives null.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchCreator<T>(string type) : MoldCreator<T>(type)
    where T : JsonGameMold, new()
{
    public override T Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
