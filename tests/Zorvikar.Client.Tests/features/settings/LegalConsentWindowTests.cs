/*
 * Plays the legal consent window through the engine's clicks and typing, then checks its layout
 * with texts twice the usual length. ShowWindow puts up the canvas and asks the provider for
 * consent, which opens the window; the answers are then read back from the provider. The layout
 * test swaps the language file before the window opens, then walks the panel's tree with
 * AssertLaidOutCleanly, comparing rects in window pixels taken from Bounds.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>
/// The game manager and the language file are process-wide, so these tests share a collection,
/// which xUnit does not run in parallel within itself.
/// </summary>
[Collection(FrameworkGlobalsCollection.Name)]
public sealed class LegalConsentWindowTests : IDisposable
{
    /// <summary>
    /// Listed in the order in which the window shows them, since the first test compares the whole
    /// sequence. The same pairs are the source of the doubled language file.
    /// </summary>
    private static readonly (string Key, string Text)[] Texts =
    [
        (LegalConsentWindow.TitleTag, "Before you play"),
        (LegalConsentWindow.MessageTag, "Please read and accept the terms of service and the privacy policy to play."),
        (LegalConsentWindow.DataTrackingTag, "Allow usage data to improve the game"),
        (LegalConsentWindow.AdTrackingTag, "Allow personalised adverts"),
        (LegalConsentWindow.AgeTag, "Your age"),
        (LegalConsentWindow.AcceptTag, "Accept"),
    ];

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly ZorvikConsentProvider provider;

    public LegalConsentWindowTests()
    {
        GameClient.SetManager(manager);
        provider = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void APlayerTypesAnAgeTicksAnAnswerAndAcceptsAndTheAnswersAreStored()
    {
        var engine = ShowWindow(1280, 720);
        LegalConsentWindow window = provider.Window!;

        Assert.Equal(Texts.Select(t => t.Text), engine.ShownTexts().Select(t => t.Text).Where(t => t != "--"));
        // Accept must refuse a click while nothing has been answered; the same click goes through
        // once the age is typed.
        Assert.Throws<UiTestException>(() => engine.ClickText("Accept"));
        engine.ClickText("Allow personalised adverts");
        engine.TypeInto(window.Age!, "34");
        engine.ClickText("Accept");

        Assert.True(provider.HasLegalConsent());
        Assert.Equal(34, provider.GetAgeProvided());
        // This box was never ticked, so it must be stored as refused while the advert answer is
        // stored as given: the two answers are independent.
        Assert.False(provider.HasDataTracking());
        Assert.True(provider.HasAdTracking());
        // No text left on screen shows that accepting closed the window.
        Assert.Empty(engine.ShownTexts());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void WithItsTextsTwiceAsLongNothingOverflowsOrOverlaps(int width, int height)
    {
        var doubled = new LanguageFile();
        foreach (var (key, text) in Texts)
        {
            // The tags are converted to the key form the language file uses; "Accept" becomes
            // "Accept Accept".
            doubled.Add(LanguageContext.ConvertLanguageKey(key, "script_"), text + " " + text);
        }

        // Must come before ShowWindow, so that the window takes its texts from the doubled file.
        LanguageContext.Instance.SetLanguageFile(doubled, LanguageFileType.Client);
        var engine = ShowWindow(width, height);
        RectTransform panel = (RectTransform)provider.Window!.SceneObject.Find("Panel")!.Transform;

        // Proves that the doubled texts are really in use; otherwise the layout checks could pass
        // on the short ones.
        Assert.Contains(engine.ShownTexts(), t => t.Text == "Accept Accept");
        AssertInside(ScreenRect(engine), Bounds(panel), "the panel");
        AssertLaidOutCleanly(panel);
    }

    private Zorvikar.Engine.Testing.TestEngine ShowWindow(int width, int height)
    {
        var engine = process.Engine;
        TestCanvasScene.Show(engine, manager, width, height);
        provider.RequestConsent();
        engine.Step();
        return engine;
    }

    /// <summary>Below every layout group, the laid-out children lie inside their parent and apart from each other, and no text spills out of its rect.</summary>
    private static void AssertLaidOutCleanly(RectTransform node)
    {
        // Inactive children and those that opt out of layout are dropped here, and with them their
        // whole subtrees, because the recursion below runs over this same list.
        var children = Enumerable.Range(0, node.ChildCount).Select(i => (RectTransform)node.GetChild(i))
            .Where(child => child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            .ToList();
        // Containment and overlap are checked just for children a layout group places. Below other
        // nodes pieces may lie on top of each other, but the walk still goes down into them.
        if (node.SceneObject.GetComponent<LayoutGroup>() is not null)
        {
            for (int i = 0; i < children.Count; i++)
            {
                AssertInside(Bounds(node), Bounds(children[i]), children[i].SceneObject.Name);
                // Starting at i + 1 compares each pair of siblings once and never a child with
                // itself.
                for (int j = i + 1; j < children.Count; j++)
                {
                    Assert.False(Bounds(children[i]).Overlaps(Bounds(children[j])), $"{children[i].SceneObject.Name} overlaps {children[j].SceneObject.Name}");
                }
            }
        }

        if (node.SceneObject.GetComponent<TextGraphic>() is { } text && text.Text.Length > 0)
        {
            Rect shown = text.Layout.Bounds;
            Rect rect = node.Rect;
            // Compares the size of the laid-out text with the node's own rect, both in local
            // units, with half a unit of slack for rounding.
            Assert.True(shown.Height <= rect.Height + 0.5f && shown.Width <= rect.Width + 0.5f,
                $"\"{text.Text}\" needs {shown.Width:0}×{shown.Height:0} but has {rect.Width:0}×{rect.Height:0}");
        }

        foreach (RectTransform child in children)
        {
            AssertLaidOutCleanly(child);
        }
    }

    /// <summary>
    /// Each edge may stick out by half a pixel: in a 1280 wide window a right edge at 1280.4 passes
    /// and one at 1280.6 fails.
    /// </summary>
    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f,
            $"{what} ({inner}) lies outside {outer}");

    private static Rect ScreenRect(Zorvikar.Engine.Testing.TestEngine engine) =>
        new(0f, 0f, engine.Engine.Screen.Width, engine.Engine.Screen.Height);

    /// <summary>A rect in window pixels (y up, as the canvas draws), from its world corners.</summary>
    private static Rect Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite ones, lower left and upper right, so they give the minimum
        // and maximum of an unrotated rect.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
