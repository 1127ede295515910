/*
 * Checks how StaticMoldManager answers lookups by text and by class. The tests register
 * TestCreator instances, or take a filled registry from TestRegistry, and query it through
 * GetMoldCreator, GetType and Get. Registration has to come before MarkInitialized, because adding
 * a creator afterwards throws, while queries work in both states.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents;

public class StaticMoldManagerTests
{
    [Fact]
    public void CreatorsAreFoundByTextIgnoringCaseAndByClass()
    {
        var registry = TestRegistry.Create();

        Assert.Equal("cost", registry.GetMoldCreator("COST")!.GetMoldType());
        // The cast picks the string overload, since a bare null would also fit the one that takes
        // a Type.
        Assert.Null(registry.GetMoldCreator((string?)null));
        Assert.Same(registry.GetMoldCreator("item"), registry.GetMoldCreator(typeof(TestItemMold)));
        Assert.Equal("reward", registry.GetType(typeof(TestRewardMold)));
        Assert.Null(registry.GetType(typeof(string)));
        Assert.True(registry.Get(typeof(TestCostMold), out var creator, out var type));
        Assert.Equal(("cost", "cost"), (creator.GetMoldType(), type));
        Assert.False(registry.Get(typeof(string), out _, out _));
    }

    [Fact]
    public void TheFirstRegistrationOfATextWins()
    {
        var registry = new StaticMoldManager();
        var first = new TestCreator<TestCostMold>("cost");
        registry.AddMoldCreator(first);
        registry.AddMoldCreator(new TestCreator<TestItemMold>("Cost"));
        registry.MarkInitialized();

        Assert.Same(first, registry.GetMoldCreator("cost"));
        // The text is kept per class as it was registered, so TestItemMold answers "Cost" although
        // a lookup of that text finds the TestCostMold creator.
        Assert.Equal("Cost", registry.GetType(typeof(TestItemMold)));
        Assert.True(registry.IsInitialized());
        Assert.Throws<InvalidOperationException>(() => registry.AddMoldCreator(first));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClassRegisteredTwiceAnswersItsFirstRegistrationsCreatorAndText(bool frozen)
    {
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<TestItemMold>("item"));
        var first = new TestCreator<TestCostMold>("cost");
        registry.AddMoldCreator(first);
        registry.AddMoldCreator(new TestCreator<TestCostMold>("price"));
        // Both states must give the same answers, so the lookups below run once on an open
        // registry and once on a frozen one.
        if (frozen)
        {
            registry.MarkInitialized();
        }

        Assert.Same(first, registry.GetMoldCreator(typeof(TestCostMold)));
        Assert.Equal("cost", registry.GetType(typeof(TestCostMold)));
        Assert.True(registry.Get(typeof(TestCostMold), out var creator, out var type));
        Assert.Same(first, creator);
        Assert.Equal("cost", type);
        // Only the class lookup prefers the first creator; the second text stays registered and
        // can still be found.
        Assert.NotNull(registry.GetMoldCreator("price"));
    }

    [Fact]
    public void AnOpenRegistryAnswersFromItsRegistrationsSoFar()
    {
        var registry = new StaticMoldManager();
        registry.AddMoldCreator(new TestCreator<TestCostMold>("cost"));

        Assert.Equal("cost", registry.GetType(typeof(TestCostMold)));
        Assert.NotNull(registry.GetMoldCreator("Cost"));
        Assert.False(registry.IsInitialized());
    }
}
