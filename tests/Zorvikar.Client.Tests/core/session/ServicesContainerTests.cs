using Zorvikar.Client.Core.Session;

namespace Zorvikar.Client.Tests.Core.Session;

public sealed class ServicesContainerTests
{
    private readonly ServicesContainer services = new();

    [Fact]
    public void AServiceIsFoundByItsInterfaceAndThenDirectly()
    {
        var service = new Pricing();
        services.AddService(service);

        Assert.Same(service, services.GetService<IPricing>());
        Assert.True(services.RemoveService<Pricing>());
        Assert.Same(service, services.GetService<IPricing>());
    }

    [Fact]
    public void ASecondServiceOfOneClassKeepsTheFirst()
    {
        var first = new Pricing();
        services.AddService(first);
        services.AddService(new Pricing());

        Assert.Same(first, services.GetService<Pricing>());
    }

    [Fact]
    public void TwoClassesOfOneInterfaceGiveAStableAnswerOnceAliased()
    {
        services.AddService(new Pricing());
        services.AddService(new DiscountPricing());

        IPricing? answer = services.GetService<IPricing>();

        Assert.NotNull(answer);
        Assert.Same(answer, services.GetService<IPricing>());
    }

    [Fact]
    public void NothingFittingGivesNullAndRemovesNothing()
    {
        services.AddService(new Pricing());

        Assert.Null(services.GetService<IDisposable>());
        Assert.False(services.RemoveService(typeof(IDisposable)));
    }

    private interface IPricing
    {
    }

    private sealed class Pricing : IPricing
    {
    }

    private sealed class DiscountPricing : IPricing
    {
    }
}
