using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The window that brings a march home for nothing: one at its target, or one already marked free. Above its button it
/// says which march it calls back (its title and target) and how long the way home takes, so that the window is not
/// a bare button under its title.
/// </summary>
public sealed class FreeMarchRecallPanel : ZorvikContentPanel
{
    public const string ContentKey = "FreeMarchRecallPanel";

    /// <summary>"{0} at {1}": the march's title and its target's cell.</summary>
    public const string MarchLineKey = "recall_march_line_text";

    /// <summary>"Home in {0}": the way back from the target.</summary>
    public const string HomeLineKey = "recall_march_home_text";

    public Label? marchText { get; set; }

    public Label? homeText { get; set; }

    public static readonly Blueprint<FreeMarchRecallPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Button? recallButton { get; set; }

    public March? march { get; private set; }

    /// <summary>Opening the window marks the march free to recall.</summary>
    public void Init(March shown)
    {
        march = shown;
        shown.FreeRecall = true;
        ShowMarch(shown);
    }

    // A march at its target walks the whole way back; one still on its way out turns where it stands, and is home in
    // the share of the way it has covered.
    private void ShowMarch(March shown)
    {
        string title = MarchLocalization.GetMarchIntentTitle(shown);
        string cell = TextUtils.FormatCoordinates(shown.DestinationX, shown.DestinationY);
        marchText?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(MarchLineKey, "{0} at {1}") ?? "{0} at {1}", title, cell);
        long duration = shown.CalculateMarchDuration();
        long length = shown.StageCompleteTime - shown.StageStartTime;
        long back = shown.Stage == MarchStage.Marching && length > 0
            ? Math.Clamp(length - shown.GetStageTimeRemaining(), 0, length) * duration / length
            : duration;
        homeText?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(HomeLineKey, "Home in {0}") ?? "Home in {0}", TimeUtils.GetTimeDurationText(back));
    }

    public override void SetHeader() => MarchRecallPanel.SetRecallHeader(GetWindow());

    private void OnRecallClicked()
    {
        if (march != null && new RecallMarchTask(march, ActionLocation.RecallPanel).Execute())
        {
            ActivityManager.Close(false);
        }
    }

    private static FreeMarchRecallPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        FreeMarchRecallPanel panel = root.AddComponent<FreeMarchRecallPanel>();
        panel.marchText = WindowParts.Text("March", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        panel.homeText = WindowParts.Text("Home", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        panel.recallButton = MarchRecallPanel.RecallButton(buttons);
        panel.recallButton.OnClick.AddListener(panel.OnRecallClicked);
        return panel;
    }
}
