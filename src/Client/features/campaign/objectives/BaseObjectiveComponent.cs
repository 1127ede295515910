using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The row of an objective-like task: a label, a progress text, the reward items, one action button and a claimed
/// icon, driven by its state. The state changes only through the state operations, which the subclass picks from its data.
/// </summary>
public abstract class BaseObjectiveComponent : ZorvikContentSubComponent
{
    public const string claimTextUpper = "claim_text_upper";
    public const string goButtonText = "go_button_text";

    public Label? labelText { get; set; }

    /// <summary>Rich text: an unfinished trial shows its progress in white.</summary>
    public TextGraphic? progressQuantity { get; set; }

    public RectTransform? rewardsTransform { get; set; }

    public Blueprint<ItemQuantityComponent>? rewardComponent { get; set; }

    public FlexibleUIButton? button { get; set; }

    public Image? claimedIcon { get; set; }

    public ObjectiveState state { get; set; }

    /// <summary>The reward items of the last <see cref="SpawnRewards"/>, in the reward's order.</summary>
    public List<ItemQuantityComponent> components { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        button?.Button?.OnClick.AddListener(() => OnButtonClick());
    }

    public abstract void SetUIState();

    public virtual void SetClaimedState()
    {
        state = ObjectiveState.Claimed;
        SetProgressColour(palette => palette.success._80.color);
        button?.SceneObject.SetActive(false);
        claimedIcon?.Enabled = true;
    }

    public virtual void SetCompleteState()
    {
        state = ObjectiveState.Complete;
        SetProgressColour(palette => palette.success._80.color);
        claimedIcon?.Enabled = false;
        ShowButton(claimTextUpper, "CLAIM", ButtonSkinType.Positive, interactDisabledButton: false);
    }

    public virtual void SetIncompleteState()
    {
        state = ObjectiveState.Incomplete;
        SetProgressColour(palette => palette.ocean._90.color);
        claimedIcon?.Enabled = false;
        ShowButton(goButtonText, "Go", ButtonSkinType.Primary, interactDisabledButton: true);
    }

    public virtual void SetLockedState() => state = ObjectiveState.Locked;

    /// <summary>One reward item per rewardable of the reward, in its order, in place of the previous ones.</summary>
    public virtual void SpawnRewards(Reward? reward)
    {
        foreach (ItemQuantityComponent old in components)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        components.Clear();
        if (reward == null)
        {
            FrameworkLogger.Warning("Rewards are null.");
            return;
        }

        if (rewardComponent == null || rewardsTransform == null)
        {
            return;
        }

        foreach (IRewardable rewardable in reward.GetRewardables())
        {
            ItemQuantityComponent item = rewardComponent.Instantiate(rewardsTransform.SceneObject);
            item.SceneObject.SetActive(true);
            item.Init(context, rewardable, null, true);
            components.Add(item);
        }
    }

    public abstract void OnButtonClick();

    public abstract void OnGoToClick();

    public abstract void OnClaimClick();

    // A missing palette leaves the colour as it is.
    private void SetProgressColour(Func<UIColorPalette, Color> pick)
    {
        if (progressQuantity != null && ColorUtils.GetPalette() is { } palette)
        {
            progressQuantity.Color = pick(palette);
        }
    }

    private void ShowButton(string key, string fallback, ButtonSkinType skin, bool interactDisabledButton)
    {
        if (button == null)
        {
            return;
        }

        button.SceneObject.SetActive(true);
        button.SetText(LanguageContext.GetScriptText(key, fallback));
        button.SetSkin(skin, ButtonType.Default, ButtonScaleType.None, interactDisabledButton);
    }
}
