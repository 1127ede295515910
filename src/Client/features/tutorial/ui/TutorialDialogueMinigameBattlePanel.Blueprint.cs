using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialDialogueMinigameBattlePanel
{
    /// <summary>The tutorial's battle panel: the portrait beside the line, sign-in on the box's top edge.</summary>
    public static readonly Blueprint<TutorialDialogueMinigameBattlePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Dialogue Minigame Battle Panel", root =>
    {
        UiTheme theme = UiTheme.Default;
        TutorialDialogueMinigameBattlePanel panel = DialoguePanelLayout.Build<TutorialDialogueMinigameBattlePanel>(root, theme, large: false);
        panel.signInButton = DialoguePanelLayout.SignInButton(panel, theme);
        return panel;
    });
}
