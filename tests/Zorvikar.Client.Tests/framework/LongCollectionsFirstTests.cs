using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

public sealed class LongCollectionsFirstTests
{
    [Fact]
    public void TheLongCollectionsComeFirstAndEachGroupKeepsTheOrderGiven()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(LongCollectionsFirstTests).Assembly));
        ITestCollection[] given = [.. "abcde".Select(name => (ITestCollection)new TestCollection(assembly, null, name.ToString()))];
        var orderer = new LongCollectionsFirst(new DefaultTestCollectionOrderer(), new HashSet<Guid> { given[1].UniqueID, given[3].UniqueID });

        IEnumerable<ITestCollection> ordered = orderer.OrderTestCollections(given);

        List<string> inner = [.. new DefaultTestCollectionOrderer().OrderTestCollections(given).Select(c => c.DisplayName)];
        Assert.Equal([.. inner.Where(name => name is "b" or "d"), .. inner.Where(name => name is not ("b" or "d"))], ordered.Select(c => c.DisplayName));
    }
}
