using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// The experience window's head: the carrier's level and its experience bar. Below the last level the bar shows the
/// race's pool against what the next level costs in it; at the last level it is full with the carrier's own experience.
/// </summary>
public sealed class CarrierXpHeader : Component
{
    public const string LevelKey = "level_shortened_text";

    public Label? levelText;
    public Label? amountText;
    public Slider? xpSlider;

    public Carrier? carrier { get; private set; }

    private readonly CarrierXpChangeListener listener;

    public CarrierXpHeader()
    {
        listener = new CarrierXpChangeListener(() => carrier, Init);
    }

    public void Init(Carrier? shown)
    {
        carrier = shown;
        if (shown == null)
        {
            return;
        }

        levelText?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(LevelKey, "Lv {0}"), shown.Level);
        string experience = LanguageContext.GetScriptText(CarrierXpComponent.ExperienceKey, "{0} XP") ?? "{0} XP";
        if (shown.Level >= shown.GetMaxLevel())
        {
            SetBar(1f, StringUtils.SafeFormat(experience, SharedFormatUtils.LargeValueFormat(shown.Xp)));
            return;
        }

        long needed = CarrierLevelContainer.GetXPNeeded(shown);
        long pool = CarrierLevelContainer.GetXPPool(shown);
        // A level paid for without experience needs none: the pool alone, the bar full.
        if (needed <= 0)
        {
            SetBar(1f, SharedFormatUtils.LargeValueFormat(pool));
            return;
        }

        SetBar(Math.Clamp(pool / (float)needed, 0f, 1f), SharedFormatUtils.LargeValueFormat(pool) + " / " + SharedFormatUtils.LargeValueFormat(needed));
    }

    private void SetBar(float share, string amount)
    {
        if (xpSlider != null)
        {
            xpSlider.MinValue = 0f;
            xpSlider.MaxValue = 1f;
            xpSlider.SetValueWithoutNotify(share);
        }

        amountText?.Text = amount;
    }

    protected override void OnEnable() => listener.Start();

    protected override void OnDisable() => listener.Stop();
}
