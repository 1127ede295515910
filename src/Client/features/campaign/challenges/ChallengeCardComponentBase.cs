using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// One container of a challenge card: it decides whether it applies to the card, fills itself when it does and is
/// hidden when it does not. A container asked to listen hears the player events the card forwards.
/// </summary>
public abstract class ChallengeCardComponentBase : ZorvikContentSubComponent
{
    public ChallengeCarouselCardComponent? card { get; private set; }

    /// <summary>Sets the container up for the card, cleaning up an earlier set-up first; true when it applies.</summary>
    public bool Init(ChallengeCarouselCardComponent owner, bool listenToPlayerEvents)
    {
        if (card != null)
        {
            CleanUpComponent();
        }

        card = owner;
        SetContext(owner.Context);
        bool valid = IsValid();
        if (valid && listenToPlayerEvents)
        {
            owner.OnAllianceEvent += OnAllianceEvent;
            owner.OnChallengeEvent += OnChallengeEvent;
        }

        if (valid)
        {
            InitComponents();
        }

        SceneObject.SetActive(valid);
        return valid;
    }

    public void CleanUpComponent()
    {
        if (card != null)
        {
            card.OnAllianceEvent -= OnAllianceEvent;
            card.OnChallengeEvent -= OnChallengeEvent;
        }

        OnCleanUp();
    }

    public virtual void OnChallengeEvent(ChallengeEventArgs args)
    {
    }

    public virtual void OnAllianceEvent(AllianceEventArgs args)
    {
    }

    public virtual void OnCleanUp()
    {
    }

    public abstract bool IsValid();

    public abstract void InitComponents();

    protected override void OnDestroy()
    {
        CleanUpComponent();
        base.OnDestroy();
    }
}
