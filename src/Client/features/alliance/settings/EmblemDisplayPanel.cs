/*
 * Shows the emblem being edited and applies picks to the picture directly. Init stores the context
 * and then calls SetEmblem, which makes the emblem element when needed and fills it; the click
 * handlers change that element alone.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The editor's preview of the emblem, with the two colour buttons beside it.</summary>
public sealed class EmblemDisplayPanel : ZorvikContentSubComponent
{
    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    public AllianceEmblemElement? emblemElement { get; private set; }

    public EmblemEditColourButton? bannerColourButton { get; set; }

    public EmblemEditColourButton? symbolColourButton { get; set; }

    public void Init(IPanelContext? panelContext, EmblemData emblem)
    {
        SetContext(panelContext);
        SetEmblem(emblem);
    }

    public void SetEmblem(EmblemData emblem)
    {
        // Tests whether the element is alive, not just null, so one that was destroyed is made
        // again. Otherwise the same element is reused for each new emblem.
        if (!EngineObject.IsAlive(emblemElement) && emblemElementBlueprint != null && emblemElementTransform != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        // Uses the stored context, which is why Init sets it before calling SetEmblem.
        emblemElement?.Init(context, emblem);
    }

    public void OnSymbolClick(AllianceEmblemCreateElement entry) => emblemElement?.SetSymbol(entry.id);

    /// <summary>
    /// Recolours the symbol's image only, taking entry.id as the index into the symbol palette.
    /// Nothing happens before SetEmblem has made an element.
    /// </summary>
    public void OnSymbolColourClick(AllianceEmblemCreateElement entry)
    {
        if (emblemElement?.symbolImage is { } image)
        {
            image.Color = AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.SymbolPalette, entry.id);
        }
    }
}
