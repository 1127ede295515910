using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The pieces the realm windows' blueprints share: plain blocks of colour and a caption beside its value.</summary>
internal static class RealmParts
{
    /// <summary>A block of colour of a fixed size in a layout, taking no clicks.</summary>
    public static Image Block(string name, RectTransform parent, float width, float height, Color colour)
    {
        Image block = UiObjects.Create<Image>(name, parent);
        block.Color = colour;
        block.RaycastTarget = false;
        LayoutElement size = block.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
        return block;
    }

    /// <summary>A line of a caption and its value; the caption is returned in <paramref name="caption"/>.</summary>
    public static Label Line(string name, RectTransform parent, string captionText, out Label caption)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform line = WindowParts.Row(name, parent, 6f, TextAnchor.MiddleLeft);
        caption = WindowParts.Text(name + " Label", line, captionText, theme.BodyStyle(), TextAnchor.MiddleLeft);
        return WindowParts.Text(name + " Value", line, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
    }

    /// <summary>The target windows' own picture of a realm.</summary>
    public const string RealmIcon = "realm";

    /// <summary>The windows' picture of a realm, worded as a realm, on a square of the given side.</summary>
    public static Image Icon(string name, RectTransform parent, float side)
    {
        Image icon = Block(name, parent, side, side, Color.White);
        NamedIcons.Show(icon, icon, RealmIcon, () => PlaceholderWords.Humanise(RealmIcon));
        return icon;
    }

    /// <summary>The header both target windows open with: the realm's icon and name over the cell and its region.</summary>
    public static (Image Icon, RichLabel RealmName, Label Coordinates, Label RegionName) TargetHeader(RectTransform parent)
    {
        RectTransform top = WindowParts.Row("Realm", parent, 12f, TextAnchor.MiddleLeft);
        Image icon = Icon("Realm Icon", top, 56f);
        RichLabel realmName = Rich("Realm Name", top);
        RectTransform cell = WindowParts.Row("Cell", parent, 12f, TextAnchor.MiddleLeft);
        Label coordinates = WindowParts.Text("Map Coordinates", cell, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        return (icon, realmName, coordinates, Body("Map Region Name", cell));
    }

    /// <summary>A body text at the full width, wrapping.</summary>
    public static Label Body(string name, RectTransform parent) =>
        WindowParts.Text(name, parent, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);

    /// <summary>A rich body text (colour tags) at the full width.</summary>
    public static RichLabel Rich(string name, RectTransform parent) => WindowParts.RichMessage(parent, string.Empty, TextAnchor.MiddleLeft, name);
}
