using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>
/// Asks before a pact ends, naming the partner, or saying it was disbanded when the pact keeps no name. The list
/// follows the removal from the alliance's own event.
/// </summary>
public sealed class AlliancePactRemovalConfirmPanel : ZorvikContentPanel
{
    public const string ContentKey = "AlliancePactRemovalConfirmPanel";
    public const string Header = "alliance_remove_pact_title";
    public const string Info = "alliance_remove_pact_info";
    public const string disbandedInfo = "disbanded_alliance_remove_pact_info";
    public const string RemoveKey = "alliance_remove_pact_button";
    public const string CancelKey = "alliance_remove_pact_cancel";

    /// <summary>The question, then cancel beside remove.</summary>
    public static readonly Blueprint<AlliancePactRemovalConfirmPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 32f);

        // A short question in a large window: its lines sit in the middle.
        root.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        AlliancePactRemovalConfirmPanel panel = root.AddComponent<AlliancePactRemovalConfirmPanel>();
        panel.removalBlurb = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleCenter, "Removal Blurb");
        panel.removalBlurb.RaycastTarget = false;
        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        panel.cancelButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(CancelKey, "Cancel")!, ButtonSkinType.Secondary, name: "Cancel Button");
        panel.removeButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(RemoveKey, "Remove")!, ButtonSkinType.Negative, name: "Remove Button");
        return panel;
    });

    public Button? removeButton { get; set; }

    public Button? cancelButton { get; set; }

    public RichLabel? removalBlurb { get; set; }

    public NapAlliance? napAlliance { get; private set; }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(Header, "Remove pact")!, false);

    public void Init(NapAlliance pact)
    {
        napAlliance = pact;
        if (removalBlurb != null)
        {
            removalBlurb.Text = string.IsNullOrEmpty(pact.Name)
                ? LanguageContext.GetScriptText(disbandedInfo, "This alliance was disbanded. Remove the pact?")!
                : StringUtils.SafeFormat(LanguageContext.GetScriptText(Info, "End the non-aggression pact with {0}?"), "<b>" + PlayerText.ForRichText(pact.Name) + "</b>");
        }
    }

    /// <summary>
    /// Ends the pact, then steps back out of this confirmation and, when the removal ran, out of the options under it:
    /// both through the activity manager, so that the stack never holds a window whose node is gone.
    /// </summary>
    public void OnRemoveClicked()
    {
        if (napAlliance is not { } pact)
        {
            return;
        }

        bool removed = new AllianceNapRemoveTask(pact.Alliance).Execute();
        if (!removed)
        {
            LogUtils.LogWarning("Failed to remove the pact with alliance " + pact.Alliance);
        }

        ActivityManager.Back(!removed);
        if (removed)
        {
            ActivityManager.Back(true);
        }
    }

    private void OnCancelClicked() => ActivityManager.Back(true);

    protected override void Awake()
    {
        base.Awake();
        removeButton?.OnClick.AddListener(OnRemoveClicked);
        cancelButton?.OnClick.AddListener(OnCancelClicked);
    }

    protected override void OnDestroy()
    {
        removeButton?.OnClick.RemoveListener(OnRemoveClicked);
        cancelButton?.OnClick.RemoveListener(OnCancelClicked);
        base.OnDestroy();
    }
}
