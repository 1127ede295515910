/*
 * Supplies the recall variant of a bunker page: it hands its base class the container blueprint to
 * build, the key of the header text and the header's recall set-up, and leaves the page's flow to
 * that base.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The bunker's recall page: the troops it hides, to bring back.</summary>
public sealed class BunkerRecallState : BunkerPageState<BunkerRecallContainer>
{
    public const string recallUnitsUpper = "recall_units_upper";

    public Blueprint<BunkerRecallContainer>? bunkerRecallContainerBlueprint { get; set; } = BunkerRecallContainer.Blueprint;

    public BunkerRecallContainer? bunkerRecallContainer => Container;

    protected override Blueprint<BunkerRecallContainer>? ContainerBlueprint => bunkerRecallContainerBlueprint;

    protected override string HeaderKey => recallUnitsUpper;

    protected override void InitHeader(BunkerHeaderComponent header, BunkerRecallContainer page) => header.InitRecall(page);
}
