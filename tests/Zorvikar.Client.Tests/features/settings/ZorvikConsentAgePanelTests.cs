/*
 * Runs the consent window inside a started client process, from the first request to the stored
 * answers. The constructor registers a consent provider with the manager; most tests then call
 * ShowWindow, work the panel through clicks and typing, and compare the preferences, the
 * provider's answer or the look of the controls. The last part is a layout check that walks the
 * panel's tree with doubled texts and measures rects in window pixels.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Settings;

public sealed class ZorvikConsentAgePanelTests : IDisposable
{
    /// <summary>
    /// The layout test doubles each of these texts, so a label missing here is not tested at twice
    /// its length.
    /// </summary>
    private static readonly (string Key, string Text)[] Texts =
    [
        (ZorvikConsentAgePanel.TitleTag, "Before you play"),
        (ZorvikConsentAgePanel.DescriptionTag, "Please read and accept the <link=terms_of_service>terms of service</link> and the <link=privacy_policy>privacy policy</link> to play."),
        (ZorvikConsentAgePanel.TosTag, "I agree to the terms of service and the privacy policy"),
        (ZorvikConsentAgePanel.DataTrackingTag, "Allow usage data to improve the game"),
        (ZorvikConsentAgePanel.AdsTag, "Allow personalised adverts"),
        (ZorvikConsentAgePanel.AgeTag, "Please confirm your age:"),
        (ZorvikConsentAgePanel.StartTag, "Start"),
    ];

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly ZorvikConsentProvider provider;

    public ZorvikConsentAgePanelTests()
    {
        GameClient.SetManager(manager);
        // Created in the constructor and not in a field initialiser, so the process is started and
        // the manager set before the component is added.
        provider = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
        manager.SetLegalConsentProvider(provider);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AFreshInstallHasNoConsentAndReadsAgeEighteen()
    {
        Assert.False(provider.HasLegalConsent());
        Assert.Equal(0, provider.GetLegalConsentVersion());
        // The record gives age 18 although nobody has answered, so an age of 18 alone does not
        // show that the player was asked.
        Assert.Equal(new ConsentRecord(false, false, false, 18), ZorvikConsentProvider.GetCurrentConsent());
    }

    [Fact]
    public void StartWaitsForTheTermsAndAnAgeAndTheAnswersAreStored()
    {
        var engine = ShowWindow(1280, 720);
        ZorvikConsentAgePanel panel = provider.Window!;
        Assert.Equal(string.Empty, panel.ageInput!.inputField!.Text);
        // A click on a button that does not react throws, which is how the tests prove that Start
        // is blocked. The second attempt below has the terms ticked but still no age.
        Assert.Throws<UiTestException>(() => engine.ClickText("Start"));

        engine.Click(panel.tosToggle!);
        Assert.Throws<UiTestException>(() => engine.ClickText("Start"));
        engine.Click(panel.dataToggle!);
        engine.TypeInto(panel.ageInput.inputField, "30");
        engine.ClickText("Start");

        Assert.Equal((1, 1, 0, 30), Stored());
        Assert.True(provider.HasLegalConsent());
        // No text left on screen means that the window closed after the answers were accepted.
        Assert.Empty(engine.ShownTexts());
    }

    // Start says why it does not react: it wears the disabled look, the muted ink on the disabled face, until the
    // terms are ticked and an age is given, and the action look then.
    [Fact]
    public void StartWearsTheDisabledLookUntilTheTermsAreTickedAndAnAgeGiven()
    {
        var engine = ShowWindow(1280, 720);
        ZorvikConsentAgePanel panel = provider.Window!;
        FlexibleUIButtonSkin action = UiTheme.Default.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal);
        FlexibleUIButtonSkin disabled = action.disabledSkin!;
        (Color, Color) Look() => (panel.startButton!.Image!.Color, panel.startButton.labelText!.Color);

        // Look reads the colours afresh at each call, so the same button is followed through every
        // state: nothing given, age only, both given, and the terms unticked again.
        Assert.Equal((disabled.buttonColour, disabled.textColour), Look());
        engine.TypeInto(panel.ageInput!.inputField!, "30");
        Assert.Equal((disabled.buttonColour, disabled.textColour), Look());
        engine.Click(panel.tosToggle!);
        Assert.Equal((action.buttonColour, action.textColour), Look());
        engine.Click(panel.tosToggle!);
        Assert.Equal((disabled.buttonColour, disabled.textColour), Look());
        Assert.Throws<UiTestException>(() => engine.Click(panel.startButton!));
        Assert.False(provider.HasLegalConsent());
    }

    /// <summary>
    /// A third digit is dropped (421 gives 42) and so is a letter between digits (4a2 gives 42).
    /// With only a letter typed the field stays empty and the age is null, not zero.
    /// </summary>
    [Theory]
    [InlineData("42", "42")]
    [InlineData("421", "42")]
    [InlineData("4a2", "42")]
    [InlineData("x", "")]
    public void TheAgeFieldTakesTwoDigitsAtMost(string typed, string shown)
    {
        var engine = ShowWindow(1280, 720);
        InputField field = provider.Window!.ageInput!.inputField!;

        engine.TypeInto(field, typed);

        Assert.Equal(shown, field.Text);
        Assert.Equal(shown.Length == 0 ? null : int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), provider.Window.GetAge());
    }

    [Fact]
    public void UnderThirteenBothTrackingTicksGreyOutAndAreStoredAsRefused()
    {
        var engine = ShowWindow(1280, 720);
        ZorvikConsentAgePanel panel = provider.Window!;
        // Starts as null so that the final check also fails if the callback never runs.
        bool? above13 = null;
        ZorvikConsentProvider.OnAbove13AgeConsent(answer => above13 = answer);

        engine.Click(panel.tosToggle!);
        engine.Click(panel.dataToggle!);
        engine.Click(panel.adsToggle!);
        // The age is typed after both ticks were set, so the test shows that 12 overrides choices
        // already made: they are stored as 0 although the player had ticked them.
        engine.TypeInto(panel.ageInput!.inputField!, "12");
        Assert.Throws<UiTestException>(() => engine.Click(panel.dataToggle!));
        Assert.Throws<UiTestException>(() => engine.Click(panel.adsToggle!));
        engine.ClickText("Start");

        Assert.Equal((1, 0, 0, 12), Stored());
        Assert.False(above13);
    }

    [Fact]
    public void ARefusalIsNoConsentAndEachWaitCallsBackOnce()
    {
        int data = 0, consents = 0;
        // Both waits are registered before the first grant and counted after the third. The last
        // two grants both give consent, so a callback left registered after its first run would
        // push its count above 1.
        ZorvikConsentProvider.OnDataTrackingConsent(() => data++);
        ZorvikConsentProvider.OnConsentProvided(_ => consents++);

        provider.Grant(false, false, false, 30);
        Assert.False(provider.HasLegalConsent());
        provider.Grant(true, true, false, 30);
        provider.Grant(true, true, true, 30);

        Assert.Equal((1, 1), (data, consents));
    }

    [Fact]
    public void TheDescriptionsLinksOpenTheLegalPagesAndAPlainHttpOutsideAddressIsRefused()
    {
        var engine = ShowWindow(1280, 720);
        OpenLegalLink links = provider.Window!.legalLinks!;

        engine.ClickLink(links.text!, OpenLegalLink.TermsOfServiceLink);
        engine.ClickLink(links.text!, OpenLegalLink.PrivacyPolicyLink);
        // Only the scheme and address of the terms link change here; the third click must add
        // nothing, which leaves the two addresses opened before.
        links.termsUrl = "http://pages.example/terms";
        engine.ClickLink(links.text!, OpenLegalLink.TermsOfServiceLink);

        Assert.Equal([ClientSettings.TermsOfServiceUrl, ClientSettings.PrivacyPolicyUrl], engine.Backend.OpenedUrls);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void WithItsTextsTwiceAsLongNothingOverflowsOrOverlaps(int width, int height)
    {
        var doubled = new LanguageFile();
        foreach (var (key, text) in Texts)
        {
            doubled.Add(LanguageContext.ConvertLanguageKey(key, "script_"), text + " " + text);
        }

        // Set before the window is shown, so the panel is laid out with the long texts from the
        // start.
        LanguageContext.Instance.SetLanguageFile(doubled, LanguageFileType.Client);
        var engine = ShowWindow(width, height);
        RectTransform panel = (RectTransform)provider.Window!.SceneObject.Find("Panel")!.Transform;

        // Proves that the doubled texts are really on screen; without it the layout checks could
        // pass on the short ones.
        Assert.Contains(engine.ShownTexts(), t => t.Text == "Start Start");
        AssertInside(ScreenRect(engine), Bounds(panel), "the panel");
        AssertLaidOutCleanly(panel);
    }

    /// <summary>
    /// Sets up the canvas at the given size before asking for consent, then steps once. Callers may
    /// use the provider's window only after this returns.
    /// </summary>
    private Zorvikar.Engine.Testing.TestEngine ShowWindow(int width, int height)
    {
        var engine = process.Engine;
        TestCanvasScene.Show(engine, manager, width, height);
        provider.RequestConsent();
        engine.Step();
        return engine;
    }

    /// <summary>
    /// Reads -1 for a key that was never written, so a missing answer differs from a refusal stored
    /// as 0.
    /// </summary>
    private (int Consent, int Data, int Ads, int Age) Stored() =>
        (Preferences.GetInt(ZorvikConsentProvider.ConsentProvidedKey, -1), Preferences.GetInt(ZorvikConsentProvider.DataTrackingAllowedKey, -1),
            Preferences.GetInt(ZorvikConsentProvider.AdTrackingAllowedKey, -1), Preferences.GetInt(ZorvikConsentProvider.AgeKey, -1));

    /// <summary>Below every layout group, the laid-out children lie inside their parent and apart from each other, and no text spills out of its rect.</summary>
    private static void AssertLaidOutCleanly(RectTransform node)
    {
        // Hidden children and those that opt out of layout are left out, together with everything
        // below them, since no layout group places them.
        var children = Enumerable.Range(0, node.ChildCount).Select(i => (RectTransform)node.GetChild(i))
            .Where(child => child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            .ToList();
        if (node.SceneObject.GetComponent<LayoutGroup>() is not null)
        {
            for (int i = 0; i < children.Count; i++)
            {
                AssertInside(Bounds(node), Bounds(children[i]), children[i].SceneObject.Name);
                // Starting at i + 1 compares each pair once and never a child with itself.
                for (int j = i + 1; j < children.Count; j++)
                {
                    Assert.False(Bounds(children[i]).Overlaps(Bounds(children[j])), $"{children[i].SceneObject.Name} overlaps {children[j].SceneObject.Name}");
                }
            }
        }

        if (node.SceneObject.GetComponent<TextGraphic>() is { } text && text.Text.Length > 0)
        {
            // Compares the size the text needs with the size of its rect, allowing half a unit for
            // rounding: a rect 40 high accepts text up to 40.5.
            Rect shown = text.Layout.Bounds;
            Rect rect = node.Rect;
            Assert.True(shown.Height <= rect.Height + 0.5f && shown.Width <= rect.Width + 0.5f,
                $"\"{text.Text}\" needs {shown.Width:0}×{shown.Height:0} but has {rect.Width:0}×{rect.Height:0}");
        }

        foreach (RectTransform child in children)
        {
            AssertLaidOutCleanly(child);
        }
    }

    /// <summary>
    /// Each edge may stick out by up to half a pixel, so rounding in the layout does not fail the
    /// test.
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
        // Corners 0 and 2 lie diagonally opposite, lower left and upper right, so they span the
        // rect as long as it is not rotated.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
