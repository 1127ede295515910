#if DEVTOOLS
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Devtools;

/// <summary>The debug menu's id field read as a player or city id.</summary>
public sealed class DebugMenuIdTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("1002", 1002L)]
    [InlineData("-7", -7L)]
    [InlineData("", 0L)]
    [InlineData("12ab", 0L)]
    [InlineData("1.5", 0L)]
    [InlineData("99999999999999999999", 0L)]
    public void TheIdIsTheFieldsWholeNumberAndZeroForAnythingElse(string typed, long id)
    {
        DebugMenu menu = DebugMenu.Blueprint.Instantiate(new SceneObject("Canvas"));
        menu.inputField!.Text = typed;

        Assert.Equal(id, menu.GetIDFromText());
    }
}
#endif
