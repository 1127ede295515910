/*
 * Assembles the story panel from the shared dialogue layout in its large form, then links the
 * stage found on the root and adds the skip button, which starts hidden because Init shows it only
 * when a running battle allows skipping.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class ExpandedDialoguePanel
{
    /// <summary>The large story panel: 3D speakers, the remote portrait and the battle's skip.</summary>
    public static new readonly Blueprint<ExpandedDialoguePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expanded Dialogue Panel", root =>
    {
        UiTheme theme = UiTheme.Default;
        ExpandedDialoguePanel panel = DialoguePanelLayout.Build<ExpandedDialoguePanel>(root, theme, large: true);
        panel.speakers = root.GetComponent<DialogueStage>();
        panel.skipButton = DialoguePanelLayout.SkipButton(panel, theme);
        panel.skipButton.SceneObject.SetActive(false);
        return panel;
    });
}
