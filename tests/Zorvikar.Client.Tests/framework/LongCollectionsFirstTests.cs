/*
 * Checks the two halves of running long test collections first: LongCollectionsFirst, which sorts
 * collections by a rank looked up under their unique ID, and LongCasesAttribute.Rank, which works
 * out a test method's rank from the marks on it and its class. The ordering test supplies its
 * ranks by hand, so it does not depend on the attribute. The nested classes exist only to be read
 * by reflection.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

public sealed class LongCollectionsFirstTests
{
    [Fact]
    public void TheLongCollectionsComeFirstTheHighestRankFirstAndEachRankKeepsTheOrderGiven()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(LongCollectionsFirstTests).Assembly));
        ITestCollection[] given = [.. "abcde".Select(name => (ITestCollection)new TestCollection(assembly, null, name.ToString()))];
        // The ranks are a 0, b 1, d 2 and e 1; c is left out, so a missing entry must count the
        // same as 0.
        var orderer = new LongCollectionsFirst(new DefaultTestCollectionOrderer(), new Dictionary<Guid, int> { [given[1].UniqueID] = 1, [given[3].UniqueID] = 2, [given[4].UniqueID] = 1, [given[0].UniqueID] = 0 });

        IEnumerable<ITestCollection> ordered = orderer.OrderTestCollections(given);

        // The expected order within a rank is taken from the same inner orderer, so the test holds
        // whatever order that orderer gives.
        List<string> inner = [.. new DefaultTestCollectionOrderer().OrderTestCollections(given).Select(c => c.DisplayName)];
        Assert.Equal([.. inner.Where(name => name is "d"), .. inner.Where(name => name is "b" or "e"), .. inner.Where(name => name is "a" or "c")], ordered.Select(c => c.DisplayName));
    }

    // A method marked is the longest; a method of a class marked comes next, whether the class or one it derives from is.
    [Theory]
    [InlineData(typeof(MarkedClass), nameof(MarkedClass.Marked), 2)]
    [InlineData(typeof(MarkedClass), nameof(MarkedClass.Unmarked), 1)]
    [InlineData(typeof(DerivedFromMarked), nameof(DerivedFromMarked.Unmarked), 1)]
    [InlineData(typeof(UnmarkedClass), nameof(UnmarkedClass.Marked), 2)]
    [InlineData(typeof(UnmarkedClass), nameof(UnmarkedClass.Unmarked), 0)]
    public void ATestMethodsRankIsTwoMarkedOneInAClassMarkedAndElseNought(Type type, string method, int rank)
    {
        var collection = new TestCollection(new TestAssembly(Reflector.Wrap(type.Assembly)), null, type.Name);
        var testClass = new TestClass(collection, Reflector.Wrap(type));

        Assert.Equal(rank, LongCasesAttribute.Rank(new TestMethod(testClass, Reflector.Wrap(type.GetMethod(method)!))));
    }

    [LongCases]
    public class MarkedClass
    {
        [LongCases]
        public void Marked()
        {
        }

        public void Unmarked()
        {
        }
    }

    /// <summary>
    /// Carries no mark of its own, so its inherited method gets rank 1 only if the base class's
    /// mark is seen.
    /// </summary>
    public sealed class DerivedFromMarked : MarkedClass
    {
    }

    public sealed class UnmarkedClass
    {
        [LongCases]
        public void Marked()
        {
        }

        public void Unmarked()
        {
        }
    }
}
