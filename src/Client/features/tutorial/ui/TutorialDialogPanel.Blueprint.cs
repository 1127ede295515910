using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialDialogPanel
{
    /// <summary>The tutorial's panel: 3D speakers, the remote portrait, skip in the box's corner, sign-in on its top edge.</summary>
    public static readonly Blueprint<TutorialDialogPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Dialog Panel", root =>
    {
        UiTheme theme = UiTheme.Default;
        TutorialDialogPanel panel = DialoguePanelLayout.Build<TutorialDialogPanel>(root, theme, large: true);
        panel.speakers = root.GetComponent<DialogueStage>();
        panel.speakers!.awaitUnfinishedTransitionsOnly = true;
        panel.skipButton = DialoguePanelLayout.SkipButton(panel, theme);
        panel.skipButton.SceneObject.SetActive(false);
        panel.signInButton = DialoguePanelLayout.SignInButton(panel, theme);
        return panel;
    });
}
