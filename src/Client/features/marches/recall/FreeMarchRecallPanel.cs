using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The window that brings a march home for nothing: one at its target, or one already marked free.</summary>
public sealed class FreeMarchRecallPanel : ZorvikContentPanel
{
    public const string ContentKey = "FreeMarchRecallPanel";

    public static readonly Blueprint<FreeMarchRecallPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Button? recallButton { get; set; }

    public March? march { get; private set; }

    /// <summary>Opening the window marks the march free to recall.</summary>
    public void Init(March shown)
    {
        march = shown;
        shown.FreeRecall = true;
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
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        panel.recallButton = MarchRecallPanel.RecallButton(buttons);
        panel.recallButton.OnClick.AddListener(panel.OnRecallClicked);
        return panel;
    }
}
