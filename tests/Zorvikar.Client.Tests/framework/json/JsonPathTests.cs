/*
 * Checks that JsonPath follows its keys through nested objects and rejects unusable keys when it
 * is constructed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

public class JsonPathTests
{
    /// <summary>
    /// An array where an object is expected, a missing key and a JSON null all give null instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":{\"result\":[1]}}", "[1]")]
    [InlineData("{\"data\":[1]}", null)]
    [InlineData("{\"data\":{}}", null)]
    [InlineData("{\"data\":{\"result\":null}}", null)]
    [InlineData("[]", null)]
    public void ResultPathWalksObjectsOnly(string json, string? expected)
    {
        JsonNode? found = JsonPath.ResultPath.Get(JsonNode.Parse(json));

        Assert.Equal(expected, found?.ToJsonString());
    }

    /// <summary>
    /// Assert.Throws wants the exact type: a null key list is an ArgumentNullException, but an
    /// empty or null key within it is a plain ArgumentException.
    /// </summary>
    [Fact]
    public void APathNeedsKeys()
    {
        var missing = Assert.Throws<ArgumentNullException>(() => new JsonPath(null!));
        Assert.StartsWith("Path should not be null.", missing.Message);
        Assert.StartsWith("Invalid path", Assert.Throws<ArgumentException>(() => new JsonPath("data", "")).Message);
        Assert.StartsWith("Invalid path", Assert.Throws<ArgumentException>(() => new JsonPath("data", null!)).Message);
    }
}
