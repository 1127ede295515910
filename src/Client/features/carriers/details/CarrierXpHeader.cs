using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// The experience window's head: the carrier's level and its experience bar. Below the last level it shows the race's
/// pool, the bar filled by the pool's share of what the next level costs in it; at the last level it is full with the carrier's own experience.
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

        levelText?.Text = TextUtils.LevelText(shown.Level);
        string experience = LanguageContext.GetScriptText(CarrierXpComponent.ExperienceKey, "{0} XP") ?? "{0} XP";
        if (shown.Level >= shown.GetMaxLevel())
        {
            SetBar(1f, StringUtils.SafeFormat(experience, SharedFormatUtils.LargeValueFormat(shown.Xp)));
            return;
        }

        // Below the last level the amount is the race's pool and the bar how far it goes towards the next level's cost;
        // a level paid for without experience needs none, so the bar is full.
        long needed = CarrierLevelContainer.GetXPNeeded(shown);
        long pool = CarrierLevelContainer.GetXPPool(shown);
        float share = needed <= 0 ? 1f : Math.Clamp(pool / (float)needed, 0f, 1f);
        SetBar(share, StringUtils.SafeFormat(experience, SharedFormatUtils.LargeValueFormat(pool)));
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
