using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The emblem editor's page header: the banner and symbol tabs, the page's own marked as current. The other tab
/// switches the editor to its page, carrying the emblem chosen so far and the opener's callback over.
/// </summary>
public sealed class AllianceCreateEmblemTabs : Component
{
    public FlexibleUITab? bannerButton { get; set; }

    public FlexibleUITab? symbolButton { get; set; }

    /// <summary>Which page this header belongs to.</summary>
    public AllianceEmblemTabType tabType { get; set; }

    public IEmblemDataHandler? handler { get; private set; }

    /// <summary>Builds the header row for the page of <paramref name="type"/> under <paramref name="parent"/>.</summary>
    public static AllianceCreateEmblemTabs Build(RectTransform parent, AllianceEmblemTabType type)
    {
        RectTransform row = WindowParts.Row("Emblem Tabs", parent, 8f, TextAnchor.MiddleLeft);
        AllianceCreateEmblemTabs tabs = row.SceneObject.AddComponent<AllianceCreateEmblemTabs>();
        tabs.tabType = type;
        tabs.bannerButton = Tab(row, "Banner Tab", LanguageContext.GetScriptText("emblem_banner_tab", "Banner"));
        tabs.symbolButton = Tab(row, "Symbol Tab", LanguageContext.GetScriptText("emblem_symbol_tab", "Symbol"));
        return tabs;
    }

    public void Init(IEmblemDataHandler? emblemHandler) => handler = emblemHandler;

    /// <summary>Shows the symbol page on the emblem chosen so far.</summary>
    public void Symbol()
    {
        if (handler != null && Editor() is { } editor)
        {
            editor.ShowSymbolState(handler.EmblemData, handler.GetEmblemCallback());
        }
    }

    /// <summary>Shows the banner page on the emblem chosen so far.</summary>
    public void Banner()
    {
        if (handler != null && Editor() is { } editor)
        {
            editor.ShowBannerState(handler.EmblemData, handler.GetEmblemCallback());
        }
    }

    protected override void Awake()
    {
        bool onBanner = tabType == AllianceEmblemTabType.Banner;
        bannerButton?.SetTabState(onBanner ? TabState.EnabledSelected : TabState.EnabledUnselected);
        symbolButton?.SetTabState(onBanner ? TabState.EnabledUnselected : TabState.EnabledSelected);
        (onBanner ? symbolButton : bannerButton)?.GetButton()?.OnClick.AddListener(onBanner ? Symbol : Banner);
    }

    private static AllianceCreateEmblemPanel? Editor() => WindowFactory.Instance?.GetCreateEmblemWindow()?.contentPanel as AllianceCreateEmblemPanel;

    private static FlexibleUITab Tab(RectTransform row, string name, string title)
    {
        FlexibleUITab tab = FlexibleUITab.Build(UiObjects.Create(name, row).SceneObject, TabType.Standard, ButtonScaleType.Normal, UiTheme.Default);
        tab.SetTitleText(title);
        return tab;
    }
}
