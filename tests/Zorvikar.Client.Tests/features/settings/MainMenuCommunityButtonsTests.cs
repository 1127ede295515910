/*
 * Builds the main menu panel on its own and checks that its five community buttons show distinct
 * pictograms and no lettering. The sprite fixture supplies the engine and is stepped until the
 * pictures have arrived, because a sprite may still be missing right after Build.
 */
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The side menu's row of community pages.</summary>
public sealed class MainMenuCommunityButtonsTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();
    private readonly MainMenuPanel panel;

    public MainMenuCommunityButtonsTests()
    {
        RectTransform rect = UiObjects.Create("Main Menu Panel", new SceneObject("Side Menu").EnsureRectTransform(), r => r.Stretch());
        panel = MainMenuPanel.Build(rect);
        rig.Frames(1);
    }

    public void Dispose() => rig.Dispose();

    // The row read "IG", "X", "YT", "FB" and "DC": letters where a picture belongs. Each page has a pictogram of its own.
    [Fact]
    public void EachCommunityPageIsAPictogramOfItsOwnWithoutLetters()
    {
        // The order matters: the expected pictogram names below are matched to these buttons by
        // position.
        Button[] buttons = [panel.instagramButton!, panel.twitterButton!, panel.youtubeButton!, panel.facebookButton!, panel.discordButton!];
        Image[] pictures = [.. buttons.Select(button => button.SceneObject.Transform.Find("Picture")!.SceneObject.GetComponent<Image>()!)];

        // Waits at most 60 frames for a sprite on each picture, and fails here with a clear
        // message rather than on a null sprite in the next check.
        Assert.True(rig.Engine.StepUntil(() => pictures.All(picture => picture.Sprite != null && picture.Enabled), maxFrames: 60), "the pages' pictures");

        Assert.Equal([PictogramPainter.Camera, PictogramPainter.Megaphone, PictogramPainter.Play, PictogramPainter.People, PictogramPainter.SpeechBubble],
            pictures.Select(picture => picture.Sprite!.Name));
        var labels = new List<Label>();
        foreach (Button button in buttons)
        {
            button.SceneObject.GetComponentsInChildren(labels, true);
        }

        // A button without a label passes as well as one whose label is empty; a label with text
        // fails, and its text becomes the message.
        Assert.All(labels, label => Assert.True(string.IsNullOrEmpty(label.Text), label.Text));
    }
}
