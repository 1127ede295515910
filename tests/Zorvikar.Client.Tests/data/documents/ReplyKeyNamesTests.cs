/*
 * Checks that ReplyKeyNames.GetName gives a JSON property's decoded name, whether the key is new
 * or was met before. One test reads awkward keys twice on the test's thread. The other overfills
 * the name table on a thread of its own and reads everything a second time there.
 */
using System.Text.Json;
using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Tests.Data.Documents;

public class ReplyKeyNamesTests
{
    [Theory]
    [InlineData("""{"uid": 1, "uie": 2}""", "uid,uie")]
    [InlineData("""{"\u0075id": 1, "uid": 2}""", "uid,uid")]
    [InlineData("""{"näme": 1, "name": 2}""", "näme,name")]
    [InlineData("""{"a\"b": 1, "a": 2}""", "a\"b,a")]
    [InlineData("""{"": 1, "a_key_name_longer_than_any_name_a_document_has_and_then_some_more_of_it": 2}""", ",a_key_name_longer_than_any_name_a_document_has_and_then_some_more_of_it")]
    public void AKeyReadsAsItsDecodedNameEveryTimeItIsMet(string json, string expected)
    {
        using JsonDocument document = JsonDocument.Parse(json);

        // The second pass meets names that the first has already read, so a remembered name must
        // equal a freshly decoded one.
        for (int pass = 0; pass < 2; pass++)
        {
            Assert.Equal(expected, string.Join(",", document.RootElement.EnumerateObject().Select(ReplyKeyNames.GetName)));
        }
    }

    [Fact]
    public void NamesBeyondTheTablesBoundStillReadWhole()
    {
        // A new thread starts with an empty table, which these names fill past its bound.
        string json = "{" + string.Join(",", Enumerable.Range(0, ReplyKeyNames.MaxNames + 50).Select(i => "\"key" + i + "\": 0")) + "}";
        // Stays null when the two readings differ, so the assertion after the join fails on the
        // test's thread; an assertion thrown inside the new thread would end the process.
        List<string>? names = null;
        var thread = new Thread(() =>
        {
            using JsonDocument document = JsonDocument.Parse(json);
            var first = document.RootElement.EnumerateObject().Select(ReplyKeyNames.GetName).ToList();
            var second = document.RootElement.EnumerateObject().Select(ReplyKeyNames.GetName).ToList();
            names = first.SequenceEqual(second) ? first : null;
        });
        thread.Start();
        thread.Join();

        Assert.Equal(Enumerable.Range(0, ReplyKeyNames.MaxNames + 50).Select(i => "key" + i), names);
    }
}
