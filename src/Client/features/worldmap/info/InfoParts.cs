using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The pieces the information panel's blocks are built of, and the texts they share.</summary>
public static class InfoParts
{
    public const string TaggedNameFormat = "<color={0}>[{1}]</color> {2}";
    public const string LevelKey = "level_location_text";
    public const string MissingFigure = "--";
    public const float Spacing = 4f;

    /// <summary>A block's root: its children stacked top to bottom at its full width, as tall as they need.</summary>
    public static RectTransform Column(SceneObject root, float spacing = Spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rect;
    }

    /// <summary>A header block's root: its children side by side at their preferred sizes.</summary>
    public static RectTransform Row(SceneObject root, float spacing = 8f)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A block's small info button at the right end of a row of its own, hidden until the block shows it.</summary>
    public static Zorvikar.Engine.Ui.Widgets.Button InfoButton(RectTransform parent, Action onClick)
    {
        RectTransform row = WindowParts.Row("Info Row", parent, 8f, TextAnchor.MiddleRight);
        Zorvikar.Engine.Ui.Widgets.Button button = WindowParts.Button(row, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        button.OnClick.AddListener(onClick);
        button.SceneObject.SetActive(false);
        return button;
    }

    public static Label Line(RectTransform parent, string name, bool title = false, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        WindowParts.Text(name, parent, string.Empty, title ? UiTheme.Default.TitleStyle() : UiTheme.Default.BodyStyle(), alignment);

    /// <summary>A line that reads colour tags; it takes no clicks.</summary>
    public static RichLabel RichLine(RectTransform parent, string name)
    {
        RichLabel label = WindowParts.RichMessage(parent, string.Empty, TextAnchor.MiddleLeft, name);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A label on the left and its value on the right. In the narrow panel the value keeps its line ("1h 30m" broke into
    /// "1h" over "30m") and the label, in a caption's size, wraps only between its words, taking the room the value
    /// leaves it.
    /// </summary>
    public static (Label Label, Label Value) Pair(RectTransform parent, string name)
    {
        RectTransform row = WindowParts.Row(name, parent, 8f, TextAnchor.MiddleLeft);
        row.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        Label label = Line(row, "Label");
        label.FontSize = UiTheme.Default.TextSizes.Caption;
        label.MinimumWidth = TextMinimumWidth.LongestWord;
        Label value = Line(row, "Value", alignment: TextAnchor.MiddleRight);
        value.MinimumWidth = TextMinimumWidth.WholeLine;
        return (label, value);
    }

    /// <summary>
    /// A label over its value, for a value too long to stand beside its label in the narrow panel: "Gathering" beside
    /// "400 per hour" was wider than the panel leaves its rows, and every row was laid at that width over the panel's
    /// right margin, the letters cut at its edge. The label wraps only between its words; the value keeps its line.
    /// </summary>
    public static (Label Label, Label Value) StackedPair(RectTransform parent, string name)
    {
        RectTransform column = WindowParts.Column(name, parent, 0f);
        Label label = Line(column, "Label");
        label.FontSize = UiTheme.Default.TextSizes.Caption;
        label.MinimumWidth = TextMinimumWidth.LongestWord;
        Label value = Line(column, "Value");
        value.MinimumWidth = TextMinimumWidth.WholeLine;
        return (label, value);
    }

    /// <summary>A small square marker, hidden until a block shows it.</summary>
    public static Image Icon(RectTransform parent, string name, Color color)
    {
        Image icon = UiObjects.Create<Image>(name, parent);
        icon.Color = color;
        icon.RaycastTarget = false;
        LayoutElement size = icon.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.PreferredHeight = 20f;
        icon.SceneObject.SetActive(false);
        return icon;
    }

    /// <summary>The client text of the key; the key itself while no text is loaded.</summary>
    public static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    public static string Format(string key, params object?[] values) => StringUtils.SafeFormat(Text(key), values);

    /// <summary>"Lv. n kind" in the player's language.</summary>
    public static string Level(int level, string kindKey) => Format(LevelKey, level, kindKey.Length == 0 ? string.Empty : Text(kindKey));

    /// <summary>A count grouped up to 9999, shortened above.</summary>
    public static string Count(long value) => value > 9999 ? SharedFormatUtils.DisplayShortenedValue(value) : SharedFormatUtils.LargeValueFormat(value);

    /// <summary>"[tag] name" with the tag coloured by how the viewer stands to the alliance; typed names are shown as typed.</summary>
    public static string Tagged(long allianceUid, string? tag, string? name) =>
        string.Format(CultureInfo.InvariantCulture, TaggedNameFormat, PlayerUtils.GetAllianceTagColor(allianceUid), PlayerText.ForRichText(tag), PlayerText.ForRichText(name));

    /// <summary>The owner line of a city's or node's block: the alliance's emblem, the name, and the own-alliance and pact marks.</summary>
    public static (AllianceEmblemElement Emblem, RichLabel Name, SceneObject Ally, SceneObject Pact) NameRow(RectTransform parent, string name)
    {
        RectTransform row = WindowParts.Row("Name Row", parent, 6f, TextAnchor.MiddleLeft);
        AllianceEmblemElement emblem = Emblem(row);
        RichLabel label = RichLine(row, name);
        SceneObject ally = Icon(row, "Ally", Zorvikar.Client.Ui.Widgets.Colours.ColorUtils.HexToColor(Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.sameAllianceTagColor)).SceneObject;
        SceneObject pact = Icon(row, "Pact", Zorvikar.Client.Ui.Widgets.Colours.ColorUtils.HexToColor(Zorvikar.Client.Ui.Widgets.Colours.ColorDefines.friendlyAllianceTagColor)).SceneObject;
        return (emblem, label, ally, pact);
    }

    public const float EmblemSize = 32f;

    /// <summary>A small alliance emblem, hidden until a block draws an alliance's icon into it.</summary>
    public static AllianceEmblemElement Emblem(RectTransform parent)
    {
        AllianceEmblemElement emblem = EmblemBlueprint.Instantiate(parent.SceneObject);
        emblem.SceneObject.SetActive(false);
        return emblem;
    }

    private static readonly Zorvikar.Engine.Blueprints.Blueprint<AllianceEmblemElement> EmblemBlueprint = AllianceEmblemElement.Create(EmblemSize);

    /// <summary>Draws the alliance's emblem and shows it; hides it without an alliance.</summary>
    public static void ShowEmblem(AllianceEmblemElement? emblem, IPanelContext? context, Data.Model.Alliances.Alliance? alliance)
    {
        if (emblem == null)
        {
            return;
        }

        if (alliance != null)
        {
            emblem.Init(context, alliance.Icon);
        }

        emblem.SceneObject.SetActive(alliance != null);
    }

    /// <summary>How the viewer stands to an alliance: its own, or a pact partner's; neither without a viewer or an alliance.</summary>
    public static (bool Own, bool Pact) Standing(long allianceUid)
    {
        if (allianceUid <= 0 || Data.Model.Players.Player.GetCurrentPlayer() is not { } viewer || !viewer.HasAlliance())
        {
            return (false, false);
        }

        bool own = allianceUid == viewer.GetAllianceUid();
        return (own, !own && viewer.NetworkAlliance?.HasNapAlliance(allianceUid) == true);
    }

    /// <summary>A fixed-size vector for a layout element of that height.</summary>
    public static Vector2 Height(float height) => new(0f, height);
}
