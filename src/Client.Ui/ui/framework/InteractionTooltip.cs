/*
 * Opens a tooltip in the post phase of a gesture and removes it at the end; the start does
 * nothing. OnPostInteract has ResolveText turn the set text into what is shown, then opens the
 * panel with a context of its own. The panel and its context are held in tooltipPanel and context,
 * so that OnInteractEnded can close the one and release the assets tracked by the other.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Shows a desktop tooltip once the gesture has lasted, and takes it away when the gesture ends.</summary>
public sealed class InteractionTooltip : Interaction
{
    public string? text { get; set; }

    public MouseOverTextType textType { get; set; }

    public Transform? targetTransform { get; set; }

    public TooltipOrientation tooltipOrientation { get; set; }

    public float tooltipTimeoutTime { get; set; } = 10f;

    public TooltipPanel? tooltipPanel { get; private set; }

    public EngineComponentContext? context { get; private set; }

    public override void OnPostInteract(InteractionTrigger trigger)
    {
        var shown = ResolveText();
        if (string.IsNullOrEmpty(shown))
        {
            LogUtils.LogError("No text or scriptTranslateTag set");
            return;
        }

        // A new context with its own asset trackers is made for each showing, so ending this
        // tooltip releases only what was tracked for it.
        context = new EngineComponentContext(this, new AssetTrackerSet(this, isGlobal: false));
        tooltipPanel = TooltipPanel.ShowTooltip(context, shown, null, targetTransform ?? Transform, tooltipOrientation, TooltipOptions.PCTooltip, false);
        tooltipPanel?.SetTooltipTimeout(tooltipTimeoutTime);
    }

    /// <summary>
    /// Reads text as a key into the GUI, script or server language, as textType says, or shows it
    /// as it stands for other values. AttachedTranslateScript takes its key from the
    /// BaseTranslateScript on this object, yet text must still be filled, because an empty one
    /// gives null before textType is looked at.
    /// </summary>
    private string? ResolveText()
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        return textType switch
        {
            MouseOverTextType.LanguageGui => LanguageContext.GetGuiLanguageEntry(text, null),
            MouseOverTextType.LanguageScript => LanguageContext.GetScriptLanguageEntry(text, null),
            MouseOverTextType.LanguageServer => LanguageContext.GetServerLanguageEntry(text),
            MouseOverTextType.AttachedTranslateScript => SceneObject.GetComponent<BaseTranslateScript>() is { TranslateName.name: { } name }
                ? LanguageContext.GetGuiLanguageEntry(name, null)
                : null,
            _ => text,
        };
    }

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        // A gesture that ends during the trigger's wait has opened no tooltip, so there may be
        // nothing to close.
        if (tooltipPanel is { IsDestroyed: false } shown)
        {
            TooltipController.Instance.RemoveTooltipPanel(shown);
            Destroy(shown.SceneObject);
            context?.AssetTrackers?.ReleaseAll();
            context = null;
        }

        tooltipPanel = null;
    }
}
