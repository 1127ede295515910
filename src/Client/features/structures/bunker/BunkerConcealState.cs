/*
 * Ties the shared bunker page life cycle to the conceal container by supplying its blueprint, its
 * title key and the header setup that makes the action button send troops into the bunker.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bunker's conceal page: the city's troops to hide in it.</summary>
public sealed class BunkerConcealState : BunkerPageState<BunkerConcealContainer>
{
    public const string concealUnitsUpper = "conceal_units_upper";

    /// <summary>
    /// Setting this to null makes the page open without a container.
    /// </summary>
    public Blueprint<BunkerConcealContainer>? bunkerConcealContainerBlueprint { get; set; } = BunkerConcealContainer.Blueprint;

    public BunkerConcealContainer? bunkerConcealContainer => Container;

    protected override Blueprint<BunkerConcealContainer>? ContainerBlueprint => bunkerConcealContainerBlueprint;

    protected override string HeaderKey => concealUnitsUpper;

    protected override void InitHeader(BunkerHeaderComponent header, BunkerConcealContainer page) => header.InitConceal(page);
}
