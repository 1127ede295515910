using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Layers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud;

/// <summary>
/// Each entry the HUD, its widgets and the other features call a feature by is given to the window factory by the
/// feature that owns it: the one whose contracts folder declares it. That every entry looked up is given at all is
/// LookupResolutionTests'.
/// </summary>
public sealed class HudEntriesTests : IDisposable
{
    private const string Contracts = "Zorvikar.Client.Ui.Contracts.";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly WindowFactory windows;

    public HudEntriesTests()
    {
        windows = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(windows);
    }

    public void Dispose() => process.Dispose();

    [Fact]
    public void TheFeatureWhoseContractsDeclareAnEntryGivesIt()
    {
        var entry = typeof(WindowFactory).GetMethod(nameof(WindowFactory.GetEntry))!;
        var contracts = TypedLookups.ReadClient([entry]).Select(lookup => lookup.Asked).Distinct().ToList();

        var misplaced = contracts
            .Select(contract => (contract, given: entry.MakeGenericMethod(contract).Invoke(windows, null)?.GetType()))
            .Where(pair => pair.given == null || !OwnedBy(pair.given, pair.contract))
            .Select(pair => pair.contract.FullName + " is given by " + (pair.given?.FullName ?? "no one"))
            .ToList();

        Assert.Contains(contracts, contract => contract.Name == "IBuildMenu");
        Assert.True(misplaced.Count == 0, "An entry is declared outside the contracts or given by a feature other than the one whose contracts declare it:\n" + string.Join("\n", misplaced));
    }

    // Zorvikar.Client.Ui.Contracts.WorldMap's entries are given from Zorvikar.Client.Features.WorldMap and below.
    private static bool OwnedBy(Type given, Type contract)
    {
        if (contract.Namespace is not { } declared || !declared.StartsWith(Contracts, StringComparison.Ordinal))
        {
            return false;
        }

        string feature = "Zorvikar.Client.Features." + declared[Contracts.Length..];
        return given.Namespace == feature || given.Namespace!.StartsWith(feature + ".", StringComparison.Ordinal);
    }
}
