/*
 * Covers the window that shows a status post: closing on a click, splitting the message into text
 * and link, and choosing the page its button opens. The window comes from the global factory,
 * which the constructor replaces first so that the window belongs to this case's rig. InitTweet
 * supplies the message before the window is shown as a popup.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class TwitterWindowTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly TwitterWindow window;

    public TwitterWindowTests()
    {
        GlobalWindowFactory.Instance = new GlobalWindowFactory();
        window = GlobalWindowFactory.Instance.GetTwitterWindow();
        window.SetPreferredLayer(SceneCanvasGroupLayer.Critical);
    }

    public void Dispose()
    {
        // Leaves an empty factory behind, so that a later test is not handed the window built on
        // this rig.
        GlobalWindowFactory.Instance = new GlobalWindowFactory();
        rig.Dispose();
    }

    /// <summary>
    /// The points run from near one corner across the screen to near the opposite one, so no part
    /// of it may be left without a response.
    /// </summary>
    [Theory]
    [InlineData(8f, 8f)]
    [InlineData(640f, 360f)]
    [InlineData(1270f, 710f)]
    public void AnyClickAnywhereClosesThePostOnce(float x, float y)
    {
        window.InitTweet("Servers are down for maintenance.");
        int closed = 0;
        // Counts instead of setting a flag, so that a click closing the window twice would be
        // noticed.
        window.OnWindowClosed += () => closed++;
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Engine.Step();
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Contains("Servers are down for maintenance.", rig.Engine.ShownTexts().Select(text => text.Text));

        rig.Engine.ClickAt(x, y);
        rig.Engine.Step();

        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(ActivityManager.HasActivity());
        Assert.Equal(1, closed);
        // Closing does not discard the window: the factory hands out the same instance for the
        // next post.
        Assert.Same(window, GlobalWindowFactory.Instance.GetTwitterWindow());
    }

    /// <summary>
    /// Only the last link is taken out. With two links the first stays in the text, together with
    /// the space after it; without one the text is unchanged and the link is null.
    /// </summary>
    public static TheoryData<string, string, string?> Posts => new()
    {
        { "Back soon https://short.zorvikar.example/a1 https://short.zorvikar.example/b2", "Back soon https://short.zorvikar.example/a1 ", "https://short.zorvikar.example/b2" },
        { "Back soon, no link", "Back soon, no link", null },
        { "", "", null },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void ThePostKeepsItsLastShortLinkAndShowsTheTextBeforeIt(string message, string shown, string? link)
    {
        // ParseMessage also sets Url, so it has to run before the link is read.
        Assert.Equal(shown, window.ParseMessage(message));
        Assert.Equal(link, window.Url);
    }

    /// <summary>
    /// A link passes only with https, exactly the expected host, no user part, no other port and
    /// something after the first slash. Whatever follows the first space is dropped, and a refused
    /// link gives null.
    /// </summary>
    [Theory]
    [InlineData("https://short.zorvikar.example/b2", "https://short.zorvikar.example/b2")]
    [InlineData("https://short.zorvikar.example/b2 and more words", "https://short.zorvikar.example/b2")]
    [InlineData("https://short.zorvikar.example/", null)]
    [InlineData("https://short.zorvikar.example.evil.test/b2", null)]
    [InlineData("https://user@short.zorvikar.example/b2", null)]
    [InlineData("https://short.zorvikar.example:8443/b2", null)]
    [InlineData("http://short.zorvikar.example/b2", null)]
    [InlineData("javascript:alert(1)", null)]
    public void OnlyAnHttpsLinkOnTheShortLinkHostOpensCutAtItsFirstSpace(string link, string? opened) =>
        Assert.Equal(opened, TwitterWindow.SafeLink(link));

    /// <summary>
    /// In the second row the at sign comes after the slash and so belongs to the path, not the
    /// host, and the link is opened as it is. Without a link the button falls back to the account
    /// page.
    /// </summary>
    [Theory]
    [InlineData("Down https://short.zorvikar.example/b2 #status", "https://short.zorvikar.example/b2")]
    [InlineData("Down https://short.zorvikar.example/@evil.test", "https://short.zorvikar.example/@evil.test")]
    [InlineData("Down, no link", StatusPostSettings.DefaultAccountPage)]
    public void TheButtonOpensTheSafeLinkOrElseTheAccountPage(string message, string opened)
    {
        window.InitTweet(message);
        ActivityManager.Show(window, PanelType.Popup, false);
        rig.Engine.Step();

        window.OnTwitterClick();

        Assert.Equal(opened, rig.Engine.Backend.OpenedUrls[^1]);
    }
}
