/*
 * Checks that the copy constructor of Rewardable takes over the fields and that the copy then has
 * a quantity of its own: 7 there, still 3 here.
 */
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class RewardableTests
{
    [Fact]
    public void ACopyCarriesTheEntrysFieldsAndItsQuantityChangesAlone()
    {
        var original = new Rewardable("item", "potion", "Potion", (string?)null, 3, null, 2);
        var copy = new Rewardable(original);

        copy.SetQuantity(7);

        Assert.Equal(("item", "potion", "Potion", 7L, 2), (copy.GetDocumentType(), copy.GetDocumentSubtype(), copy.GetName(), copy.GetQuantity(), copy.GetRarity()));
        Assert.Equal(3, original.GetQuantity());
    }
}
