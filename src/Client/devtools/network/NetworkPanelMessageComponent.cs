#if DEVTOOLS
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Network;

/// <summary>One row of the packet history.</summary>
public abstract class NetworkPanelMessageComponent : Component
{
    public abstract void SetMessage(string message, bool sent);

    public static string? GetTitleCase(string? text) => NetworkHistoryText.GetTitleCase(text);

    // Frames carry chat lines and names with tags in them; a row's plain labels read no tags, so they show them as
    // typed, where an escape would show its own markup.
    protected static Label AddLabel(RectTransform parent, string text) =>
        WindowParts.Message(parent, text, TextAnchor.MiddleLeft);

    /// <summary>A row's root: its children side by side, as tall as the tallest, across the list's width.</summary>
    protected static RectTransform RowRoot(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 6, 6);
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect;
    }
}

/// <summary>A row of one text: "pong", the disconnect marker and anything else that is no command or object.</summary>
public sealed class NetworkPanelTextComponent : NetworkPanelMessageComponent
{
    public static readonly Blueprint<NetworkPanelTextComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Network Text Row", root =>
    {
        RectTransform row = RowRoot(root);
        NetworkPanelTextComponent component = root.AddComponent<NetworkPanelTextComponent>();
        component.text = AddLabel(row, string.Empty);
        return component;
    });

    public Label? text;

    public override void SetMessage(string message, bool sent) => text.SafeSetText(GetTitleCase(message));
}

/// <summary>A row of a command or a reply: its time, direction and a short reading of its content; the info button shows it whole.</summary>
public sealed class NetworkPanelPacketComponent : NetworkPanelMessageComponent
{
    public const string RawTitle = "Raw Message";

    public static readonly Blueprint<NetworkPanelPacketComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Network Packet Row", root =>
    {
        RectTransform rect = RowRoot(root);
        NetworkPanelPacketComponent component = root.AddComponent<NetworkPanelPacketComponent>();
        component.background = root.AddComponent<Image>();
        component.background.RaycastTarget = false;
        component.contentTransform = rect;
        component.infoButton = WindowParts.Button(rect, "i", ButtonSkinType.Secondary, ButtonScaleType.Small, "Info");
        return component;
    });

    public RectTransform? contentTransform;
    public Image? background;
    public Button? infoButton;
    public Color clientColor = new(0.22f, 0.3f, 0.45f, 1f);
    public Color serverColor = new(0.2f, 0.36f, 0.24f, 1f);
    public string? rawMessage;
    public readonly List<SceneObject> components = [];

    /// <summary>The device's clock of day, which the row shows.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    public override void SetMessage(string message, bool sent)
    {
        rawMessage = message;
        if (background is not null)
        {
            background.Color = sent ? clientColor : serverColor;
        }

        if (contentTransform is null)
        {
            return;
        }

        foreach (string label in NetworkHistoryText.PacketLabels(message, sent, now()))
        {
            components.Add(AddLabel(contentTransform, label).SceneObject);
        }
    }

    public void OnInfoClick() =>
        NotificationWindow.ShowCriticalPopup(RawTitle, NetworkHistoryText.RawBoxText(rawMessage ?? string.Empty), NotificationBoxStyle.Error,
            NotificationBoxResult.Ok);

    protected override void Awake() => infoButton?.OnClick.AddListener(OnInfoClick);
}
#endif
