using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Features.Shop.Showcase;

[LongCases]
public sealed class ShopShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SHOP_REFERENCE";

    public static TheoryData<string> Kinds => [.. ShopShowcaseProgram.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachShopScreenLooksLikeItsReferenceImage(string kind) =>
        ShowcaseScreen.AssertLooksLikeReferenceAsync(ShopShowcaseProgram.Option(kind), (ShopShowcaseProgram.Width, ShopShowcaseProgram.Height),
            $"tests/Screenshots/shop-{kind}.png", UpdateVariable, "shop " + kind);
}
