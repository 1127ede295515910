using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The emblem editor popup: the symbol page, where it opens, and the banner page; it has no back step, so Back closes it.</summary>
public sealed class AllianceCreateEmblemPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "AllianceCreateEmblemPanel";
    public const string allianceChangeBanner = "alliance_change_banner_title";

    public static readonly Blueprint<AllianceCreateEmblemPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        AllianceCreateEmblemPanel panel = root.AddComponent<AllianceCreateEmblemPanel>();
        panel.symbolState = WindowParts.Page<AllianceEmblemSymbolState>(rect, "Symbol State");
        panel.bannerState = WindowParts.Page<AllianceEmblemBannerState>(rect, "Banner State");
        return panel;
    });

    public AllianceEmblemSymbolState? symbolState { get; set; }

    public AllianceEmblemBannerState? bannerState { get; set; }

    /// <summary>Opens the symbol page on the emblem; the callback receives what is saved.</summary>
    public void ShowSymbolState(EmblemData emblem, EmblemCreatedCallback? onEmblemCreatedCallback)
    {
        symbolState?.Init(Context, emblem, onEmblemCreatedCallback);
        SetCurrentState(symbolState, true);
    }

    /// <summary>Opens the banner page on the emblem; the callback receives what is saved.</summary>
    public void ShowBannerState(EmblemData emblem, EmblemCreatedCallback? onEmblemCreatedCallback)
    {
        bannerState?.Init(Context, emblem, onEmblemCreatedCallback);
        SetCurrentState(bannerState, true);
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(allianceChangeBanner, "Emblem"), false);

    protected override void SetInitialState()
    {
        symbolState?.SetContentPanel(this);
        bannerState?.SetContentPanel(this);
        zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(allianceChangeBanner, "Emblem"), false);
    }
}
