using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Ui.Hud.Windows;

/// <summary>
/// The HUD readies a feature's window through a contract of its own that the window's content fulfils; a contract that
/// no content fulfils would leave its button opening an unreadied window, so each must have one.
/// </summary>
public sealed class WindowContractsTests
{
    [Fact]
    public void EveryContractOfTheHudsWindowsIsFulfilledByAFeaturesContent()
    {
        Type[] features = typeof(Zorvikar.Client.Features.Shop.BaseItemsPanel).Assembly.GetTypes();
        // A window's content contract is named for it (IBuildContent) and sits among the contracts of the feature that serves it.
        var contracts = typeof(IReadiedContent).Assembly.GetTypes()
            .Where(type => type.IsInterface && type.Namespace!.StartsWith("Zorvikar.Client.Ui.Contracts.", StringComparison.Ordinal) && type.Name.Split('`')[0].EndsWith("Content", StringComparison.Ordinal))
            .ToList();

        var unfulfilled = contracts
            .Where(contract => !features.Any(type => !type.IsAbstract && typeof(ContentPanel).IsAssignableFrom(type) && Fulfils(type, contract)
                && type.Namespace!.StartsWith("Zorvikar.Client.Features.", StringComparison.Ordinal)))
            .Select(contract => contract.Name)
            .ToList();

        Assert.NotEmpty(contracts);
        Assert.True(unfulfilled.Count == 0, "No feature's window content fulfils: " + string.Join(", ", unfulfilled));
    }

    // A contract over a type of the feature's own (the battle's actors) is fulfilled by any of its closed forms.
    private static bool Fulfils(Type content, Type contract) => contract.IsGenericTypeDefinition
        ? content.GetInterfaces().Any(made => made.IsGenericType && made.GetGenericTypeDefinition() == contract)
        : contract.IsAssignableFrom(content);
}
