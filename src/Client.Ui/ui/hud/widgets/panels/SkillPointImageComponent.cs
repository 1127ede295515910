/*
 * Shows the icon and count of the skill points a reward grants, and explains them in a tooltip on
 * a tap. Init passes a sprite and a number through SetImage and SetQuantity to the widgets the
 * blueprint assigned. Start connects the button to OnClick, which gives the held tooltip to
 * TooltipToggle and keeps what comes back, so the next tap can tell whether the open tooltip is
 * its own.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>Skill points a reward grants, core or specialist, with how many; a tap explains them.</summary>
public partial class SkillPointImageComponent : Component
{
    public const string specialistSkillTooltipHeader = "specialist_skill_tooltip_header";
    public const string coreSkillTooltipHeader = "core_skill_tooltip_header";
    public const string skillTooltipDescription = "skill_tooltip_description";

    public Image? skillImage;
    public Label? quantityText;
    public Button? graphicButton;
    public Sprite? coreIcon;
    public Sprite? specialistIcon;
    public TooltipPanel? tooltipPanel;
    public IPanelContext? context;
    public bool specialist;
    public string? coreSkillHeader;
    public string? specialistSkillHeader;
    public string? skillDescription;

    /// <summary>
    /// The icon follows <paramref name="specialist"/>; the tooltip's header follows the component's own
    /// <see cref="specialist"/> flag, which the scene sets.
    /// </summary>
    public void Init(IPanelContext? context, int quantity, bool specialist)
    {
        // Kept because ShowTooltip needs it later, at the tap.
        this.context = context;
        SetImage(specialist ? specialistIcon : coreIcon);
        SetQuantity(quantity);
    }

    public void LoadImage(bool specialist) => SetImage(specialist ? specialistIcon : coreIcon);

    public void SetQuantity(int quantity)
    {
        if (quantityText != null)
        {
            quantityText.Text = quantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetImage(Sprite? sprite) => PanelIconParts.ShowPicture(skillImage, sprite);

    public void SetImage(AddressableResult<Sprite> result) => SetImage(result.Asset);

    public virtual void OnClick()
    {
        // Resolved before the toggle, so even a tap that only closes the tooltip looks the header
        // up; the description waits inside the lambda until a tooltip is really shown.
        string header = Script(specialist ? specialistSkillTooltipHeader : coreSkillTooltipHeader);
        tooltipPanel = TooltipToggle.Toggle(tooltipPanel, () =>
            TooltipPanel.ShowTooltip(context, Script(skillTooltipDescription), header, Transform, TooltipOrientation.Top, true));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    protected override void Start() => graphicButton?.OnClick.AddListener(OnClick);

    /// <summary>
    /// The key doubles as fallback text, so a missing translation shows the key itself and the
    /// result is never null.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
