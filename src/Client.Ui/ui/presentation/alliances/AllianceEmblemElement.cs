using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>An alliance's emblem: its banner sprite in the banner colour with its symbol drawn on it in the symbol colour.</summary>
public sealed class AllianceEmblemElement : ZorvikContentSubComponent
{
    public const float DefaultSize = 120f;

    /// <summary>The side of the emblem editor pages' preview.</summary>
    public const float EditorSize = 168f;

    /// <summary>A square emblem of the given side, the symbol inset on the banner.</summary>
    public static Blueprint<AllianceEmblemElement> Create(float size) => Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Emblem", root =>
    {
        root.EnsureRectTransform().Centre(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        LayoutElement layout = root.AddComponent<LayoutElement>();
        layout.MinWidth = layout.PreferredWidth = layout.MinHeight = layout.PreferredHeight = size;
        AllianceEmblemElement element = root.AddComponent<AllianceEmblemElement>();
        element.bannerImage = UiObjects.Create<Image>("Banner", root.Transform, image => image.RectTransform.Stretch());
        element.symbolImage = UiObjects.Create<Image>("Symbol", root.Transform, image => image.RectTransform.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f));
        element.bannerImage.RaycastTarget = element.symbolImage.RaycastTarget = false;

        // As after each change of emblem, both show once their pictures have loaded onto them.
        element.bannerImage.Enabled = element.symbolImage.Enabled = false;
        return element;
    });

    public static readonly Blueprint<AllianceEmblemElement> Blueprint = Create(DefaultSize);

    public static readonly Blueprint<AllianceEmblemElement> EditorBlueprint = Create(EditorSize);

    /// <summary>The square slot of an editor page's preview, which the page makes its emblem under.</summary>
    public static RectTransform EditorSlot(RectTransform parent)
    {
        RectTransform slot = UiObjects.Create("Emblem", parent);
        LayoutElement size = slot.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = EditorSize;
        return slot;
    }

    public Image? bannerImage { get; set; }

    public Image? symbolImage { get; set; }

    /// <summary>The emblem last drawn.</summary>
    public EmblemData shown { get; private set; }

    /// <summary>Hides both images and draws the emblem; each image shows again once its sprite has arrived.</summary>
    public void Init(IPanelContext? panelContext, EmblemData emblem)
    {
        SetContext(panelContext);
        shown = emblem;
        if (bannerImage != null)
        {
            bannerImage.Enabled = false;
        }

        if (symbolImage != null)
        {
            symbolImage.Enabled = false;
        }

        AllianceEmblemUtils.ApplyEmblemData(this, AssetTrackers, bannerImage, symbolImage, emblem);
    }

    /// <summary>The form other windows use: the alliance's packed icon number.</summary>
    public void Init(IPanelContext? panelContext, int allianceIcon) => Init(panelContext, EmblemData.Create(allianceIcon));

    /// <summary>The symbol sprite alone, as the editor's symbol list picks it.</summary>
    public void SetSymbol(int symbolIcon)
    {
        shown = shown with { symbolIcon = symbolIcon };
        Init(context, shown);
    }
}
