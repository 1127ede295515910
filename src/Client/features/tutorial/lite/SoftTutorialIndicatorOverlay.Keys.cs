using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.Tutorial.Lite;

// The keyboard's side of the overlay: while a blocker is on, the keys must not reach what it covers either.
public sealed partial class SoftTutorialIndicatorOverlay : IBackKeyTaker
{
    private static readonly ContextLocal<List<SoftTutorialIndicatorOverlay>> shownOverlays = new(static () => []);

    /// <summary>The enabled overlay whose blocker is on, the latest first; none when every overlay lets touches through.</summary>
    public static SoftTutorialIndicatorOverlay? GetBlocking()
    {
        List<SoftTutorialIndicatorOverlay> shown = shownOverlays.Value;
        for (int index = shown.Count - 1; index >= 0; index--)
        {
            if (IsAlive(shown[index]) && shown[index].IsTouchable)
            {
                return shown[index];
            }
        }

        return null;
    }

    /// <summary>The back key under a blocker is its reset: going back would close the window the guide points into.</summary>
    public override bool TakeBackKey()
    {
        if (!IsAlive(this) || !IsTouchable)
        {
            return false;
        }

        OnResetButtonClick();
        return true;
    }

    protected override void OnEnable()
    {
        shownOverlays.Value.Add(this);
        BaseInputController.AddBackKeyTaker(this);
    }

    protected override void OnDisable()
    {
        shownOverlays.Value.Remove(this);
        BaseInputController.RemoveBackKeyTaker(this);
    }
}
