using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>A crystal standing in the city for one of the home city's resource rewards, labelled with its premium amount.</summary>
public sealed class CityCrystal : Component
{
    public const string CollectTrigger = "Collect";

    public Animator? animator;
    public Collider? crystalCollider;
    public Label? quantityText;
    public int collectHash = Animator.StringToHash(CollectTrigger);
    public CityCrystals? cityCrystals;
    public ResourceReward? resourceReward;

    /// <summary>The crystal a tap's hits (nearest first) fall on: the first carrying one before any structure; none otherwise.</summary>
    public static (CityCrystal Crystal, RaycastHit Hit)? FindTapped(RaycastHit[] hits, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider is not { } collider || !EngineObject.IsAlive(collider))
            {
                continue;
            }

            if (collider.SceneObject.GetComponentInParent<StructureInstance>() is not null)
            {
                return null;
            }

            if (collider.SceneObject.GetComponentInParent<CityCrystal>() is { } crystal)
            {
                return (crystal, hits[i]);
            }
        }

        return null;
    }

    public void SetResourceReward(CityCrystals cityCrystals, ResourceReward resourceReward)
    {
        this.cityCrystals = cityCrystals;
        this.resourceReward = resourceReward;
        if (quantityText is not null)
        {
            quantityText.Text = TextUtils.ToString(GetResourceRewardQuantity());

            // The label is seen through the city's camera, which the blueprint cannot know.
            if (quantityText.SceneObject.GetComponentInParent<Canvas>() is { WorldCamera: null } canvas)
            {
                canvas.WorldCamera = Camera.Main;
            }
        }
    }

    /// <summary>The reward's premium amount: its first currency's quantity when that one is premium, else 0.</summary>
    public long GetResourceRewardQuantity() =>
        resourceReward?.Reward?.GetInstance()?.GetCurrencies() is { Count: > 0 } currencies && currencies[0].Premium ? currencies[0].Quantity : 0;

    public ResourceReward? GetResourceReward() => resourceReward;

    /// <summary>Plays the collection once the collect task was accepted; the crystal goes a second later.</summary>
    public void OnClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
        animator?.SetTrigger(collectHash);
        if (crystalCollider is not null)
        {
            crystalCollider.Enabled = false;
        }

        cityCrystals?.RemoveCityCrystal(this, false);
    }
}
