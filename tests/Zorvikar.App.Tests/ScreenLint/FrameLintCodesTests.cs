using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>The frame lint's check of the letters placeholder pictures paint, against the texts of the language in use.</summary>
public sealed class FrameLintCodesTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly ClientContext context;
    private readonly RectTransform screen;

    public FrameLintCodesTests()
    {
        // The languages each case loads are its engine's client's alone.
        context = ClientContext.For(engine.Engine);
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        var canvas = UiObjects.Create<Canvas>("Canvas Hud");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        screen = canvas.RectTransform;
    }

    public void Dispose()
    {
        engine.Dispose();
        context.Dispose();
    }

    // The initials of an asset's name, a numbered name and a code point are no words of the texts; the texts' own
    // words pass in any case, a hyphenated one whole, and one written in capitals only as the texts write it.
    [Theory]
    [InlineData("CP", true)]
    [InlineData("BS", true)]
    [InlineData("A2", true)]
    [InlineData("1F602", true)]
    [InlineData("HA", true)]
    [InlineData("Hakon", false)]
    [InlineData("Tita-nium", true)]
    [InlineData("Titanium", false)]
    [InlineData("titanium", false)]
    [InlineData("Speed-up", false)]
    [InlineData("Shield Bash", false)]
    [InlineData("Shield Crash", true)]
    [InlineData("VIP", false)]
    [InlineData("Vip", false)]
    public void APlaceholderWhoseLabelIsNoWordOfTheTextsIsFound(string label, bool found)
    {
        Language();
        Picture("Ability", label);

        var findings = Check();

        Assert.Equal(found ? ["Canvas Hud/Ability"] : [], findings.Where(f => f.Kind == FrameLint.CodeLabel).Select(f => f.Path));
    }

    // A planted code among placeholders that read their words is the one finding, and names its sprite; the
    // fall-back picture is the missing-sprite check's.
    [Fact]
    public void APlantedCodeAmongWordsIsCaughtAndNamed()
    {
        Language();
        Picture("Speaker", "Hakon", new Vector2(-200, 0));
        Picture("Emoji", "1F602", new Vector2(0, 0));
        Picture("Fallback", Engine.Assets.Sprites.PlaceholderPainter.FallbackText, new Vector2(200, 0));

        var finding = Assert.Single(Check(), f => f.Kind == FrameLint.CodeLabel);

        Assert.Equal("Canvas Hud/Emoji", finding.Path);
        Assert.Contains("\"1F602\"", finding.Seen, StringComparison.Ordinal);
    }

    // An icon painted on a texture of its own reports the letters it paints, so a planted code on one ("CH" for
    // "challenge") is caught like one from an atlas, and one reading a word of the texts is not.
    [Fact]
    public void AnIconOfItsOwnTextureIsJudgedByWhatItPaints()
    {
        Language();
        Place("Planted", Client.Ui.Widgets.PlaceholderIcons.Create(engine.Engine, "challenge", "CH"), new Vector2(-200, 0));
        Place("Worded", Client.Ui.Widgets.PlaceholderIcons.Create(engine.Engine, "titanium", "Titanium"), new Vector2(200, 0));

        var finding = Assert.Single(Check(), f => f.Kind == FrameLint.CodeLabel);

        Assert.Equal("Canvas Hud/Planted", finding.Path);
        Assert.Contains("\"CH\" on challenge", finding.Seen, StringComparison.Ordinal);
    }

    [Fact]
    public void WithNoLanguageLoadedNoLabelIsJudged()
    {
        Picture("Ability", "BS");

        Assert.DoesNotContain(Check(), f => f.Kind == FrameLint.CodeLabel);
    }

    private static void Language()
    {
        var client = new LanguageFile();
        client.Add("~script_speaker", "Hakon: \"Ha! Hold the ridge.\"");
        client.Add("~script_vip", "VIP level {0}");
        client.Add("~script_speed", "Speed-up");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~titanium", "Titanium");
        server.Add("~shield_bash", "Shield Bash");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    private void Picture(string name, string painted, Vector2? offset = null)
    {
        var image = UiObjects.Create<Image>(name, screen, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(80, 80), offset ?? Vector2.Zero));
        image.Sprite = new Sprite(name.ToLowerInvariant(), engine.Backend.CreateBlankTexture(name, 8, 8), new Rect(0, 0, 8, 8)) { PaintedText = painted };
    }

    private void Place(string name, Sprite sprite, Vector2 offset)
    {
        var image = UiObjects.Create<Image>(name, screen, i => i.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(80, 80), offset));
        image.Sprite = sprite;
    }

    private List<ScreenLintFinding> Check()
    {
        using var frame = engine.RecordDrawing();
        engine.Step();
        return FrameLint.Check(frame.Drawn, "case", FrameScope.Screen);
    }
}
