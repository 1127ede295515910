/*
 * Builds and fills one row of the alliance list. The blueprint lays out an emblem, one label per
 * entry of CellWidths and a view button; Init then stores the alliance, hands raw numbers to the
 * table entry and writes the visible text. The list panel sets the shade separately through
 * SetDarkBackground, because it depends on the row's position, which changes when the table is
 * sorted. The view button reads the stored alliance, so it does nothing before Init has run.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>One recommended or found alliance: emblem, language, "[TAG] name", members, status and power, and its view button.</summary>
public sealed class RecommendedAllianceElement : GUITableEntry
{
    /// <summary>
    /// The cell constants index CellWidths, the row's labels and the panel's header titles alike,
    /// so a column can only be moved by changing all of them together.
    /// </summary>
    public const int LanguageCell = 0;
    public const int NameCell = 1;
    public const int MembersCell = 2;
    public const int StatusCell = 3;
    public const int PowerCell = 4;
    public const string None = "-";

    /// <summary>The width of each cell, in column order; the header row uses the same (a header keeps room for its sort arrow).</summary>
    public static readonly float[] CellWidths = [180f, 420f, 180f, 180f, 160f];

    /// <summary>How every cell writes its text, and so how the header over it writes its title.</summary>
    public const TextAnchor CellAlignment = TextAnchor.MiddleLeft;

    public static readonly Blueprint<RecommendedAllianceElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Recommended Alliance", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement height = root.AddComponent<LayoutElement>();
        height.MinHeight = height.PreferredHeight = 72f;
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.Padding = new RectOffset(8, 8, 4, 4);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Children are sized by the layout but not stretched to fill it, so each cell keeps the
        // width from its own LayoutElement and stays under its header.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        Image background = root.AddComponent<Image>();
        RecommendedAllianceElement element = root.AddComponent<RecommendedAllianceElement>();
        element.backgrounds = [background];
        element.emblemElement = AllianceEmblemElement.Create(60f).Instantiate(root);
        element.emblemElement.SceneObject.SetActive(true);
        // Labels are made in index order: CellWidths[1] is 420, so the second label is the wide
        // one that NameCell addresses.
        element.textElements = [.. CellWidths.Select((width, i) => Cell(rect, "Cell " + i, width))];
        element.viewButton = WindowParts.Button(rect, LanguageContext.GetScriptText("recommended_alliance_view_button", "View"),
            ButtonSkinType.Secondary, ButtonScaleType.Small, "View Button");
        return element;
    });

    public AllianceEmblemElement? emblemElement { get; set; }

    public Button? viewButton { get; set; }

    public Image?[] backgrounds { get; set; } = [];

    public AllianceRecord? alliance { get; private set; }

    public void Init(IPanelContext? panelContext, AllianceRecord shown, AllianceStatus status)
    {
        SetContext(panelContext);
        alliance = shown;
        var data = new GUITableCellData(CellWidths.Length);
        int maxMembers = AllianceUtils.GetMaxMembers(shown);
        // Members and power are also stored as numbers because the panel sorts these two columns
        // with number comparers; compared as text, "9/50" would come after "10/50".
        data.SetCellData(MembersCell, (long)shown.NetworkMemberCount);
        data.SetCellData(PowerCell, shown.NetworkPower);
        SetEntryData(data);
        SetCellText(LanguageCell, LanguageName(shown.Language));
        SetCellText(NameCell, "[" + shown.Tag + "] " + shown.Name);
        // With a maximum of 50, a count of 12 reads "12/50", while a count of 0 reads "-".
        SetCellText(MembersCell, shown.NetworkMemberCount >= 1 ? shown.NetworkMemberCount + "/" + maxMembers : None);
        // An open alliance without a seat left refuses the join (10014), so its row says it is full, as its profile's join button does.
        bool full = maxMembers > 0 && shown.NetworkMemberCount >= maxMembers;
        // Full takes precedence over the passed status, so 50 of 50 reads as full even when the
        // status is Closed. A maximum of 0 never counts as full, and the status is shown then.
        SetCellText(StatusCell, full ? LanguageContext.GetScriptText("alliance_button_full", "Full") : StatusText(status));
        SetCellText(PowerCell, shown.NetworkPower > 0 ? FormatUtils.DisplayShortenedValue(shown.NetworkPower) : None);
        emblemElement?.Init(panelContext, shown.Icon);
    }

    public void SetDarkBackground(bool isDark)
    {
        // Without a palette the backgrounds keep the colour they already have.
        if (ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        foreach (Image? background in backgrounds)
        {
            if (background != null)
            {
                background.Color = isDark ? palette.recommendedEntryBgDark.color : palette.recommendedEntryBg.color;
            }
        }
    }

    /// <summary>
    /// Every value other than Closed and InviteOnly reads as open, so a further status needs its
    /// own case here to be told apart.
    /// </summary>
    public static string StatusText(AllianceStatus status) => status switch
    {
        AllianceStatus.Closed => LanguageContext.GetScriptText("alliance_status_closed", "Closed"),
        AllianceStatus.InviteOnly => LanguageContext.GetScriptText("alliance_status_invite_only", "Invite only"),
        _ => LanguageContext.GetScriptText("alliance_status_open", "Open"),
    };

    /// <summary>
    /// Looks the name up by language code; when the lookup answers with the UnnamedLanguage marker,
    /// the raw code is shown instead, or an empty string if the code is null.
    /// </summary>
    private static string LanguageName(string? code) =>
        SharedUILanguageUtils.GetLanguageName(GameClient.GetManager()?.GetClientMoldManager() as MoldManager, code) is var name && name != SharedUILanguageUtils.UnnamedLanguage
            ? name
            : code ?? string.Empty;

    /// <summary>The view button opens the alliance's profile, where joining happens.</summary>
    private void OnViewClick()
    {
        // The alliance's id is handed to the profile panel before the popup is shown.
        if (alliance != null && WindowFactory.Instance?.GetAllianceProfileWindow() is { } result)
        {
            (result.contentPanel as AllianceProfilePanel)?.ShowJoinAlliance(alliance.GetUniqueId());
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    protected override void Awake() => viewButton?.OnClick.AddListener(OnViewClick);

    private static Label Cell(RectTransform row, string name, float width)
    {
        Label label = WindowParts.Text(name, row, string.Empty, UiTheme.Default.OptionStyle(), CellAlignment);
        // A long name stays on one line, since wrapping would need more height than the row's
        // fixed 72.
        label.WordWrap = false;
        LayoutElement size = label.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        return label;
    }
}
