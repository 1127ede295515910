using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Logs the three phases it receives: an aid for checking how a trigger is wired.</summary>
public sealed class TestInteraction : Interaction
{
    public override void OnInteractStarted(InteractionTrigger trigger) => LogUtils.Log("OnInteractStarted");

    public override void OnPostInteract(InteractionTrigger trigger) => LogUtils.Log("OnPostInteract");

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable) => LogUtils.Log("OnInteractEnded");
}
