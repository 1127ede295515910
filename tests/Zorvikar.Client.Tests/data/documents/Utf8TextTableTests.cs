using System.Text;
using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Tests.Data.Documents;

public class Utf8TextTableTests
{
    [Fact]
    public void EveryTextIsFoundByItsOwnBytesAlone()
    {
        // Lengths around the words held in an entry, texts that differ only in their last byte, and texts
        // that are the prefix of one another.
        var texts = new List<string> { string.Empty };
        for (var length = 1; length <= 40; length++)
        {
            texts.Add(new string('k', length));
            texts.Add(new string('k', length - 1) + "x");
            texts.Add("x" + new string('k', length - 1));
        }

        texts = [.. texts.Distinct()];
        var table = new Utf8TextTable();
        foreach (var text in texts)
        {
            table.Add(Encoding.ASCII.GetBytes(text), text);
        }

        foreach (var text in texts)
        {
            Assert.True(table.TryGet(Encoding.ASCII.GetBytes(text), out var found), text);
            Assert.True(ReferenceEquals(text, found), "[" + text + "] found [" + found + "]");
        }

        Assert.False(table.TryGet("k\0"u8, out _));
        Assert.False(table.TryGet(Encoding.ASCII.GetBytes(new string('k', 41)), out _));
    }
}
