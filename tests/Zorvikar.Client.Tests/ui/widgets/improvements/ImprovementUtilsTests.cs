/*
 * Checks the number formats of improvement rows by comparing them with what FormatUtils itself
 * returns, so no formatted text is written out here. The tests need no engine, session or language
 * file.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Improvements;

public sealed class ImprovementUtilsTests
{
    [Theory]
    [InlineData(999_999, false)]
    [InlineData(1_000_000, true)]
    public void ARewardIsGroupedBelowAMillionAndShortenedFromIt(int quantity, bool shortened)
    {
        var item = ImprovementUtils.GetItemModel(new ItemMold { quantity = quantity });
        var xp = ImprovementUtils.GetHeroXpReward(quantity);

        string number = shortened ? FormatUtils.DisplayShortenedValue(quantity) : FormatUtils.LargeValueFormat(quantity);
        Assert.Equal("+" + number, item.nextValue);
        Assert.Equal("+" + number, xp.nextValue);
        Assert.Null(item.currentValue);
        // Guards the test itself: if both formats gave the same text just below the limit, the
        // comparisons above could not tell which one was used.
        Assert.NotEqual(FormatUtils.DisplayShortenedValue(999_999), FormatUtils.LargeValueFormat(999_999));
    }

    [Fact]
    public void AnUnmappedCurrencyFormatGivesTheEmptyText() =>
        Assert.Equal(string.Empty, ImprovementUtils.GetCurrencyFormat(CurrencyFormatType.Reward));

    /// <summary>
    /// Unlike a reward, a capacity is shortened at any size tested here: 1500 is far below a
    /// million.
    /// </summary>
    [Fact]
    public void AUnitCapacityRowShortensBothValues()
    {
        var row = ImprovementUtils.GetUnitCapacityModel("Barracks", 1500, 2500);

        Assert.Equal(("Barracks", FormatUtils.DisplayShortenedValue(1500), FormatUtils.DisplayShortenedValue(2500)), (row.name, row.currentValue, row.nextValue));
    }
}
