namespace Zorvikar.Client.Ui.Framework;

/// <summary>Hands a tab's sprites to a request; false when it could not take the request.</summary>
public abstract class TabSpritesGetter
{
    public abstract bool Get(ITabSpritesRequest? request);

    /// <summary>A getter whose sprites are at hand: every request is answered at once.</summary>
    public sealed class LocalGetter(TabSpriteBlock tabSprites) : TabSpritesGetter
    {
        public TabSpriteBlock tabSprites { get; } = tabSprites;

        public override bool Get(ITabSpritesRequest? request)
        {
            if (request == null)
            {
                return false;
            }

            request.OnSuccess(tabSprites);
            return true;
        }
    }
}
