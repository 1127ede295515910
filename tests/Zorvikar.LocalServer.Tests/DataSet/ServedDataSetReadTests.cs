using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>A data set one of whose served files does not hold one JSON object is refused as it is read, the file named.</summary>
public sealed class ServedDataSetReadTests : IDisposable
{
    private readonly DataSetCopy copy = DataSetCopy.Make(_ => { });

    public void Dispose() => copy.Dispose();

    [Theory]
    [InlineData("client_molds.json", """{"a": 1, "a": 2}""")]
    [InlineData("en-US_client.json", """{"a": """)]
    [InlineData("schema.json", "[1, 2]")]
    [InlineData("de-DE.json", """{"a": "b",}""")]
    public void AServedFileThatIsNotOneJsonObjectIsRefusedNamingIt(string file, string content)
    {
        File.WriteAllText(Path.Combine(copy.Folder, file), content);

        var refused = Assert.Throws<InvalidDataException>(() => ServedDataSet.Load(copy.Folder));

        Assert.StartsWith(file + " ", refused.Message, StringComparison.Ordinal);
    }
}
