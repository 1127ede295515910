/*
 * Checks that Application.OpenUrl hands each address to the headless backend, which lists them in
 * call order and unaltered, even one that is no valid URL.
 */
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class UrlOpenerTests
{
    [Fact]
    public void TheHeadlessBackendKeepsEveryAddressAsGiven()
    {
        using var engine = TestEngine.Start();

        Application.OpenUrl("https://example.test/a");
        Application.OpenUrl("not checked here");

        Assert.Equal(["https://example.test/a", "not checked here"], engine.Backend.OpenedUrls);
    }
}
