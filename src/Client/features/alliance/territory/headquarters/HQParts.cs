using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>What the headquarters panels share: their texts, the headquarters document, a button's two looks and their pieces.</summary>
public static class HQParts
{
    public static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;

    /// <summary>The document of the alliance headquarters; none when the data set lacks it.</summary>
    public static TerritoryNodeMold? Document()
    {
        MoldManager? molds = MoldManager.Get();
        return molds != null && molds.HasMold(Zorvikar.Client.Data.Model.Realms.TerritoryNode.TerritoryNodeType, AllianceHQUtils.HQNodeSubtype)
            ? molds.GetMold(Zorvikar.Client.Data.Model.Realms.TerritoryNode.TerritoryNodeType, AllianceHQUtils.HQNodeSubtype) as TerritoryNodeMold
            : null;
    }

    /// <summary>
    /// Clickable when allowed, else blocked in its disabled look. The headquarters' buttons are the theme's plain
    /// buttons, whose disabled look is their own selectable state: they carry no skin to switch, so the skinned
    /// buttons' switch would only log that.
    /// </summary>
    public static void SetLook(Button? button, bool allowed)
    {
        if (button != null)
        {
            button.Interactable = allowed;
        }
    }

    /// <summary>A button whose label is a number beside a currency icon.</summary>
    public static (Button Button, Label Label, Image Icon) CostButton(RectTransform parent, string name, string text)
    {
        Button button = WindowParts.Button(parent, text, ButtonSkinType.Primary, ButtonScaleType.Normal, name);
        Label label = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        Image icon = SidebarParts.Icon("Currency Icon", button.Transform, 40f);
        icon.RectTransform.Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(16f, -20f), new System.Numerics.Vector2(56f, 20f));
        return (button, label, icon);
    }

    /// <summary>The panel's own node as a row of its children at their preferred sizes, so that the column it joins sizes it.</summary>
    public static RectTransform RootRow(SceneObject root, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup layout = root.AddComponent<Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>The panel's own node as a column of its children at its full width.</summary>
    public static RectTransform RootColumn(SceneObject root, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup layout = root.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A bar from 0 to its maximum that the player cannot drag.</summary>
    public static Slider Bar(RectTransform parent) => SidebarParts.Bar(parent, UiTheme.Default, 24f);

    public static Label Line(string name, RectTransform parent, bool title = false) =>
        WindowParts.Text(name, parent, string.Empty, title ? UiTheme.Default.TitleStyle() : UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);

    /// <summary>A line of a row that keeps at least that width, so that a long name or number stays on one line.</summary>
    public static Label Line(string name, RectTransform parent, float minWidth, bool title = false)
    {
        Label label = Line(name, parent, title);
        label.WordWrap = false;
        Zorvikar.Engine.Ui.Layout.LayoutElement size = label.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>();
        size.MinWidth = minWidth;
        return label;
    }
}
