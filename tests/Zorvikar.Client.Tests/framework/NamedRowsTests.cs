/*
 * Checks that NamedRows lists its names without building a row, builds the row afresh at each
 * read, and refuses duplicate and unknown names.
 */
namespace Zorvikar.Client.Tests.Framework;

public sealed class NamedRowsTests
{
    private int made;

    [Fact]
    public void TheNamesKeepTheTablesOrderAndEachReadMakesOnlyItsRowAnew()
    {
        var rows = new NamedRows<byte[]>
        {
            { "second", () => Make(2) },
            { "first", () => Make(1) },
        };

        Assert.Equal(["second", "first"], rows.Names().Select((object[] row) => (string)row[0]));
        Assert.Equal(0, made);

        byte[] first = rows["first"];
        first[0] = 9;

        // The 9 written into the earlier array must not show here. Two reads of "first" make two
        // calls, and the factory of "second" is never run.
        Assert.Equal([1], rows["first"]);
        Assert.Equal(2, made);
    }

    [Fact]
    public void ASecondRowOfOneNameOrAReadOfAnUnknownNameFails()
    {
        var rows = new NamedRows<int> { { "one", () => 1 } };

        Assert.Throws<ArgumentException>(() => rows.Add("one", () => 2));
        Assert.Throws<KeyNotFoundException>(() => rows["two"]);
    }

    private byte[] Make(byte value)
    {
        made++;
        return [value];
    }
}
