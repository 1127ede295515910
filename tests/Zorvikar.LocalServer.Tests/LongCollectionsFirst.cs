using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Zorvikar.LocalServer.Tests.LongCollectionsFirst", "Zorvikar.LocalServer.Tests")]

namespace Zorvikar.LocalServer.Tests;

/// <summary>
/// A collection whose definition carries this takes long: it is started before the others, so that it ends with the
/// rest instead of running on alone after it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LongCollectionAttribute : Attribute
{
}

/// <summary>The collections in xunit's own order, those whose definition is marked <see cref="LongCollectionAttribute"/> first.</summary>
public sealed class LongCollectionsFirst : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer inner = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        inner.OrderTestCollections(testCollections).OrderByDescending(IsLong);

    private static bool IsLong(ITestCollection collection) =>
        collection.CollectionDefinition?.GetCustomAttributes(typeof(LongCollectionAttribute)).Any() == true;
}
