using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

public partial class TutorialLinkPanel
{
    /// <summary>The content key the window factory makes the sign-in window's panel from.</summary>
    public const string ContentKey = "TutorialLinkPanel";

    /// <summary>A padded column the provider rows stand in.</summary>
    public static readonly Blueprint<TutorialLinkPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 32f, 12f);
        TutorialLinkPanel panel = root.AddComponent<TutorialLinkPanel>();
        panel.accountLinkContainerTransform = column;
        return panel;
    });
}
