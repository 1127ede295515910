using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// A runtime object <typeparamref name="T"/> built once, on first use, from a document <typeparamref name="E"/>
/// held directly or through a reference. A conversion that gives nothing is not remembered, so the next call
/// tries again.
/// </summary>
public sealed class LazyInstance<T, E>
    where T : class
    where E : JsonGameMold, new()
{
    private readonly LazyMold<E>? moldWrapper;
    private readonly E? mold;
    private T? instance;

    public LazyInstance(LazyMold<E>? moldWrapper)
    {
        this.moldWrapper = moldWrapper;
    }

    public LazyInstance(E? mold)
    {
        this.mold = mold;
    }

    public E? GetMold() => mold ?? moldWrapper?.GetMold();

    public string? GetSubtype() => GetMold()?.subtype;

    public T? GetInstance()
    {
        if (instance != null)
        {
            return instance;
        }

        var document = GetMold();
        if (document == null)
        {
            FrameworkLogger.Warning("Unable to get instance as there is no mold");
            return null;
        }

        var creator = StaticMoldManager.Instance.GetMoldCreator(document.type);
        if (creator == null)
        {
            FrameworkLogger.Warning("Unable to get instance as there is no mold creator");
            return null;
        }

        try
        {
            instance = (T?)creator.Convert(document);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }

        return instance;
    }

    public override string ToString() => GetSubtype() ?? typeof(T).Name;
}
