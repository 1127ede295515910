/*
 * Checks how the analytics manager passes each reported event to its handlers, and when it also
 * asks the server for sales. Recording handlers write into one shared list, so that list shows
 * both the arguments and the order between handlers. The requests to the server are read
 * separately from the queued commands. World ticks move the clock that limits repeated events.
 */
using System.Reflection;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Services;

public sealed class AnalyticsEventsManagerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly QueuedCommands commands;
    private readonly List<string> calls = [];

    public AnalyticsEventsManagerTests()
    {
        world.Login();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        // Built here because a field initialiser cannot read another instance field, and after the
        // login so that the game already has its player.
        commands = new QueuedCommands(world.Game);
    }

    private static AnalyticsEventsManager Manager => AnalyticsEventsManager.Get();

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Yields one row per interface method, so an operation added to the interface is tested
    /// without editing this class. The rows carry text, which the test turns back into a method.
    /// </summary>
    public static TheoryData<string> Operations()
    {
        var data = new TheoryData<string>();
        foreach (MethodInfo method in typeof(IAnalyticsHandler).GetMethods())
        {
            data.Add(Signature(method));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EveryOperationReachesEachHandlerByItsOwnNameWithItsArgumentsInRegistrationOrder(string signature)
    {
        // Single requires signatures to be unique, so overloads must differ in the short names of
        // their parameter types.
        MethodInfo operation = typeof(IAnalyticsHandler).GetMethods().Single(method => Signature(method) == signature);
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("attribution", calls));
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("product", calls));
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("services", calls));
        // Each string or number depends on its position, so swapped arguments of the same type
        // would be noticed.
        object?[] args = operation.GetParameters().Select(SampleOf).ToArray();

        operation.Invoke(Manager, args);

        Assert.Equal(
            new[] { "attribution", "product", "services" }.Select(name => RecordingAnalyticsHandler.Call(name, operation, args)),
            calls);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersAndTheSalesRequestStillGo()
    {
        // The recorder notes the call before it throws, which is why the failing handler still
        // appears first in the list.
        IAnalyticsHandler failing = RecordingAnalyticsHandler.Create("failing", calls);
        ((RecordingAnalyticsHandler)(object)failing).Throws = new InvalidOperationException("handler fault");
        Manager.AddAnalyticsHandler(failing);
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("after", calls));

        Manager.SendCriticalHealth();

        Assert.Equal(["failing:SendCriticalHealth()", "after:SendCriticalHealth()"], calls);
        Assert.Contains(world.Log.Exceptions, exception => exception.Message == "handler fault");
        // The sales request goes out although a handler threw, so it does not depend on the
        // handlers succeeding.
        Assert.Equal(["required_event=facility_zeroed"], commands.Take().Select(command => command.Params));
    }

    [Fact]
    public void AShopOpeningPassesOnlyMoreThanTwoMinutesAfterTheLastOneThatPassed()
    {
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("h", calls));

        // The openings fall at 0, 120 and 121 seconds. The one at exactly 120 is held back because
        // the gap must be longer than that. The one at 121 passes, which also shows that a held
        // back opening does not restart the clock.
        Manager.SendPremiumShopOpened();
        world.Tick(120);
        Manager.SendPremiumShopOpened();
        world.Tick(1);
        Manager.SendPremiumShopOpened();

        Assert.Equal(["h:SendPremiumShopOpened()", "h:SendPremiumShopOpened()"], calls);
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void EachCurrencyShortageHasItsOwnClockAndItsOwnSalesRequest()
    {
        Manager.AddAnalyticsHandler(RecordingAnalyticsHandler.Create("h", calls));

        // currency3 is reported at 0, currency4 at 1 and currency3 again at 60 seconds. A shared
        // clock would have stopped the second report; with separate clocks only the repeated
        // currency3 is held back, and it sends no sales request either.
        Manager.SendCurrencyShortage("currency3");
        world.Tick(1);
        Manager.SendCurrencyShortage("currency4");
        world.Tick(59);
        Manager.SendCurrencyShortage("currency3");

        Assert.Equal(["h:SendCurrencyShortage(currency3)", "h:SendCurrencyShortage(currency4)"], calls);
        Assert.Equal(["required_event=currency3_shortage", "required_event=currency4_shortage"], commands.Take().Select(command => command.Params));
    }

    [Fact]
    public void WithoutHandlersCriticalHealthStillAsksForSalesOnceAndIsThrottled()
    {
        // The limit applies even with no handler registered: the second report, 60 seconds later,
        // adds no request. Opening the shop adds none in any case, so one command remains.
        Manager.SendCriticalHealth();
        world.Tick(60);
        Manager.SendCriticalHealth();
        Manager.SendPremiumShopOpened();

        Assert.Equal(["/player/update_sales"], commands.Take().Select(command => command.Command));
    }

    [Fact]
    public void OnlyAHandlerOfExactlyTheTypeIsFound()
    {
        // The handler is found only under its own type; asking for its base gives false and null.
        var derived = new DerivedHandler();
        Manager.AddAnalyticsHandler(derived);

        Assert.False(Manager.HasHandler<BaseHandler>());
        Assert.Null(Manager.GetHandler<BaseHandler>());
        Assert.Same(derived, Manager.GetHandler<DerivedHandler>());
    }

    [Fact]
    public void AHandlerRegisteredTwiceGetsEveryCallTwice()
    {
        IAnalyticsHandler twice = RecordingAnalyticsHandler.Create("h", calls);
        // The manager does not look for duplicates, so callers that may run twice have to check
        // HasHandler first.
        Manager.AddAnalyticsHandler(twice);
        Manager.AddAnalyticsHandler(twice);

        Manager.SendFTUEComplete();

        Assert.Equal(["h:SendFTUEComplete()", "h:SendFTUEComplete()"], calls);
    }

    /// <summary>
    /// Gives texts such as "SendCurrencyShortage(String)", used both as the row value and as the
    /// key for finding the method again.
    /// </summary>
    private static string Signature(MethodInfo method) =>
        method.Name + "(" + string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name)) + ")";

    /// <summary>
    /// At index 0 a string is "text0", an int 1 and a long 1000; at index 1 they are "text1", 2 and
    /// 1001. An enum gives its last value, and types not listed give null.
    /// </summary>
    private static object? SampleOf(ParameterInfo parameter, int index)
    {
        Type type = parameter.ParameterType;
        return type == typeof(string) ? "text" + index
            : type == typeof(int) ? index + 1
            : type == typeof(long) ? index + 1000L
            : type == typeof(bool) ? true
            : type == typeof(double) ? 0.5
            : type.IsEnum ? Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1)
            : type == typeof(string[]) ? new[] { "a" + index }
            : null;
    }

    /// <summary>
    /// An empty class can implement the interface because its operations have default bodies.
    /// </summary>
    private class BaseHandler : IAnalyticsHandler
    {
    }

    private sealed class DerivedHandler : BaseHandler
    {
    }
}
