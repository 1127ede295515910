using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class DialoguePanel
{
    /// <summary>The small story panel: the portrait beside the line.</summary>
    public static readonly Blueprint<DialoguePanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("Dialogue Panel Small", root => DialoguePanelLayout.Build<DialoguePanel>(root, UiTheme.Default, large: false));
}
