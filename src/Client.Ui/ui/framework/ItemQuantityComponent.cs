/*
 * Adds a quantity label to the item picture handled by the base class. The Init forms and Refresh
 * run the base step first, then hand a number to SetQuantity, which writes the text and decides
 * whether the container shows.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>An item picture with its quantity in the shortened number form; a single one shows no number unless asked to.</summary>
public class ItemQuantityComponent : ItemGraphicComponent
{
    public CanvasGroup? canvasGroup { get; set; }

    public Label? quantityText { get; set; }

    public SceneObject? quantityContainer { get; set; }

    public bool alwaysShowQuantity { get; private set; }

    public override void Init(IPanelContext? panelContext, IRewardable? record, Action? action, bool interactable)
    {
        base.Init(panelContext, record, action, interactable);
        // Without a record, the number and the container's visibility stay as they were.
        if (record is not null)
        {
            SetQuantity(DisplayQuantity(record));
        }
    }

    public override void InitHeroXp(IPanelContext? panelContext, long quantity, Action? action, bool interactable)
    {
        base.InitHeroXp(panelContext, quantity, action, interactable);
        SetQuantity(quantity);
    }

    public override void InitPower(IPanelContext? panelContext, long quantity, Action? action, bool interactable)
    {
        base.InitPower(panelContext, quantity, action, interactable);
        SetQuantity(quantity);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (data is not null)
        {
            SetQuantity(DisplayQuantity(data));
        }
    }

    public void SetQuantity(long quantity)
    {
        if (quantityText is { IsDestroyed: false })
        {
            quantityText.Text = FormatUtils.DisplayShortenedValue(quantity);
        }

        // The text is written even when hidden: 1 hides the container, 2 shows it, and the flag
        // shows it for any number.
        bool show = quantity > 1 || alwaysShowQuantity;
        // Comparing with ActiveSelf skips a SetActive call that would change nothing.
        if (quantityContainer is { IsDestroyed: false } && quantityContainer.ActiveSelf != show)
        {
            quantityContainer.SetActive(show);
        }
    }

    /// <summary>Takes effect at the next <see cref="SetQuantity"/>.</summary>
    public void SetAlwaysShowQuantity(bool always) => alwaysShowQuantity = always;

    /// <summary>
    /// A record reporting 0 or less counts as 1, so it shows no number unless the flag is set; hero
    /// XP and power amounts bypass this floor.
    /// </summary>
    private static long DisplayQuantity(IRewardable record) => Math.Max(1L, record.GetQuantity());
}
