using System.Reflection;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// A lookup of a service or an entry that no one registered answers null and logs, and the feature that asked does
/// nothing. Every typed lookup in the compiled client must ask for a type that the game session registers
/// (its services) or a feature's registrar gives (the window factory's entries), unless it is on the short list of
/// lookups that find nothing by design.
/// </summary>
public sealed class LookupResolutionTests : IDisposable
{
    private static readonly MethodInfo ServiceLookup = typeof(ServicesContainer).GetMethod(nameof(ServicesContainer.GetService))!;

    private static readonly MethodInfo EntryLookup = typeof(WindowFactory).GetMethod(nameof(WindowFactory.GetEntry))!;

    /// <summary>Lookups that find nothing by design, with the reason; the list only shrinks.</summary>
    private static readonly Dictionary<Type, string> Optional = [];

    private readonly GameWindowRig rig = new();
    private readonly ZorvikGameSession session;

    public LookupResolutionTests()
    {
        WindowContentRegistry.RegisterAll(rig.Factory);
        session = new ZorvikGameSession((GameManager)GameClient.GetManager()!);
    }

    public void Dispose()
    {
        session.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void EveryServiceTheClientLooksUpIsOneTheSessionRegisters()
    {
        var lookups = TypedLookups.ReadClient([ServiceLookup]);

        Assert.Contains(lookups, lookup => lookup.CallerName.StartsWith("Zorvikar.Client.Features.", StringComparison.Ordinal));
        Assert.True(Unresolved(lookups).Count == 0, "Looked up, and registered by no one in ZorvikGameSession.RegisterServices:\n" + string.Join("\n", Unresolved(lookups)));
    }

    [Fact]
    public void EveryEntryTheClientLooksUpIsOneAFeaturesRegistrarGives()
    {
        var lookups = TypedLookups.ReadClient([EntryLookup]);

        Assert.Contains(lookups, lookup => lookup.CallerName.StartsWith("Zorvikar.Client.Ui.Hud.", StringComparison.Ordinal));
        Assert.True(Unresolved(lookups).Count == 0, "Looked up, and given by no feature's registrar (windows.SetEntry):\n" + string.Join("\n", Unresolved(lookups)));
    }

    [Fact]
    public void ALookupOfATypeNoOneRegistersIsCaughtWithTheMethodThatMadeIt()
    {
        Type[] fixture = [typeof(TypedLookupFixture), .. typeof(TypedLookupFixture).GetNestedTypes(BindingFlags.NonPublic)];
        var lookups = TypedLookups.ReadClient([ServiceLookup, EntryLookup], fixture)
            .Where(lookup => fixture.Contains(lookup.Caller.DeclaringType))
            .ToList();

        string fixtureName = typeof(TypedLookupFixture).FullName!;
        Assert.Equal(
            [
                "IGivenByNoOne, looked up by " + fixtureName + ".AsksTheFactory through WindowFactory.GetEntry",
                "IServedByNoOne, looked up by " + fixtureName + ".AsksInALambda through TypedLookupFixture.Find",
                "IServedByNoOne, looked up by " + fixtureName + ".AsksTheSession through SharedPlayerUtils.GetServiceNoErrors",
            ],
            Unresolved(lookups));
        Assert.Contains(lookups, lookup => lookup.Caller.Name == nameof(TypedLookupFixture.AsksForAServedOne));
    }

    [Fact]
    public void AnOptionalLookupIsStillMadeAndStillFindsNothing()
    {
        var lookups = TypedLookups.ReadClient([ServiceLookup, EntryLookup]);

        var stale = Optional.Keys
            .Where(type => !lookups.Any(lookup => lookup.Asked == type) || Resolves(lookups.First(lookup => lookup.Asked == type)))
            .Select(type => type.Name)
            .ToList();

        Assert.True(stale.Count == 0, "On the list of lookups that find nothing by design, but no longer looked up or now registered; take them off: " + string.Join(", ", stale));
    }

    private List<string> Unresolved(IEnumerable<TypedLookups.Lookup> lookups) =>
    [
        .. lookups
            .Where(lookup => !Optional.ContainsKey(lookup.Asked) && !Resolves(lookup))
            .Select(lookup => lookup.Asked.Name + ", looked up by " + lookup.CallerName + " through " + lookup.Called.DeclaringType!.Name + "." + lookup.Called.Name)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal),
    ];

    // A lookup resolves when the registry it ends in answers it: the session's services or the window factory's entries.
    private bool Resolves(TypedLookups.Lookup lookup) =>
        lookup.Root.MakeGenericMethod(lookup.Asked).Invoke(lookup.Root == EntryLookup ? rig.Factory : session.GetServices(), null) != null;
}
