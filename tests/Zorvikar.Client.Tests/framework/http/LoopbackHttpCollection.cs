namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>
/// The tests that send real requests to a loopback server, each bounded by the request's real time-out of seconds,
/// run alone, after the tests that run side by side: beside those, on a machine under a load of a hundred, a request
/// was seen to wait out its whole time-out.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoopbackHttpCollection
{
    public const string Name = "Loopback HTTP";
}
