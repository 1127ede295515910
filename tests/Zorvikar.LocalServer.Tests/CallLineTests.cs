/*
 * Feeds single call lines to GameProtocol.ParseCall and checks both outcomes: a call without a
 * fault, or a fault without a call.
 */
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

public sealed class CallLineTests
{
    /// <summary>
    /// A line without a group number gets group -1. The parameters are what follows the question
    /// mark, still percent-encoded: "fields%5B%5D=uid" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("call 1 /player/load", 1, -1, "/player/load", "")]
    [InlineData("call 2 5 /city/build_2?x=1", 2, 5, "/city/build_2", "x=1")]
    [InlineData("call 30 /battlepass/claim9?fields%5B%5D=uid", 30, -1, "/battlepass/claim9", "fields%5B%5D=uid")]
    public void ACallLineIsReadIntoItsParts(string line, int requestId, int groupId, string path, string parameters)
    {
        CommandCall? call = GameProtocol.ParseCall(1, line, [], out int id, out string? fault);

        Assert.Null(fault);
        Assert.NotNull(call);
        Assert.Equal((requestId, groupId, path, parameters), (id, call.GroupId, call.Path, call.Params));
    }

    /// <summary>
    /// The shape alone is not enough: "/nothing/load" has two lowercase parts and is still refused
    /// for its interface.
    /// </summary>
    [Theory]
    [InlineData("call 3 /nothing/load")]
    [InlineData("call 3 /player/load/more")]
    [InlineData("call 3 /player/")]
    [InlineData("call 3 /player")]
    [InlineData("call 3 //load")]
    [InlineData("call 3 /player/Load")]
    [InlineData("call 3 /player/lo-ad?x=1")]
    [InlineData("call 3 /Player/load")]
    public void APathThatIsNotAnInterfaceAndAVerbIsRefused(string line)
    {
        CommandCall? call = GameProtocol.ParseCall(1, line, [], out int id, out string? fault);

        Assert.Null(call);
        // The request id is read even when the path is refused, so the fault can be tied to its
        // request.
        Assert.Equal(3, id);
        Assert.StartsWith("a call line whose command path is not an interface and a verb", fault);
    }
}
