using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Shop.Supply.Showcase;

[LongCases]
public sealed class SupplyShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SUPPLY_REFERENCE";

    public static TheoryData<string> Kinds => [.. SupplyShowcaseProgram.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachSupplyScreenLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(SupplyShowcaseProgram.Option(kind), (SupplyShowcaseProgram.Width, SupplyShowcaseProgram.Height),
            $"tests/Screenshots/supply-{kind}.png", UpdateVariable, "supply " + kind);
}
