namespace Zorvikar.Client.Ui.Framework;

/// <summary>Hands a tab button's state sprites to a request; false when it could not take the request.</summary>
public abstract class TabSpriteStateGetter
{
    public abstract bool Get(ITabSpriteStateRequest? request);

    /// <summary>A getter whose state sprites are at hand: every request is answered at once.</summary>
    public sealed class LocalGetter(TabSpriteState tabSpriteState) : TabSpriteStateGetter
    {
        public TabSpriteState tabSpriteState { get; } = tabSpriteState;

        public override bool Get(ITabSpriteStateRequest? request)
        {
            if (request == null)
            {
                return false;
            }

            request.OnSuccess(tabSpriteState);
            return true;
        }
    }
}
