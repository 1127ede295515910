using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// A reference to a document of class <typeparamref name="T"/> by subtype, resolved through the document
/// manager on first use and remembered from then on; or a document written inline, resolved from birth. A
/// counted reference resolves to a private copy that carries its quantity (and level).
/// </summary>
/// <remarks>
/// No lock: two threads resolving one reference at once may each look it up, and the last write stays; for a
/// plain reference both find the same shared document, for a counted one equal copies.
/// </remarks>
public sealed class LazyMold<T>
    where T : JsonGameMold, new()
{
    private readonly MoldManager? moldManager;
    private readonly string? subtype;
    private readonly bool quantifiable;
    private readonly long quantity;
    private readonly bool hasLevel;
    private readonly int level;
    private T? mold;

    /// <summary>An inline document, already resolved.</summary>
    public LazyMold(MoldManager? moldManager, T? mold)
    {
        this.moldManager = moldManager;
        this.mold = mold;
        subtype = mold?.subtype;
    }

    public LazyMold(MoldManager? moldManager, string? subtype)
    {
        this.moldManager = moldManager;
        this.subtype = subtype;
    }

    public LazyMold(MoldManager? moldManager, string? subtype, long quantity)
        : this(moldManager, subtype)
    {
        quantifiable = true;
        this.quantity = quantity;
    }

    public LazyMold(MoldManager? moldManager, string? subtype, long quantity, int level)
        : this(moldManager, subtype, quantity)
    {
        hasLevel = true;
        this.level = level;
    }

    private LazyMold(MoldManager? moldManager, T? mold, bool quantifiable, long quantity, bool hasLevel, int level)
        : this(moldManager, mold)
    {
        this.quantifiable = quantifiable;
        this.quantity = quantity;
        this.hasLevel = hasLevel;
        this.level = level;
    }

    /// <summary>
    /// The document. A plain reference finds the shared document (logging when it cannot, and trying again
    /// next time); a counted one takes a private copy and sets its quantity and level.
    /// </summary>
    public T? GetMold()
    {
        var resolved = mold;
        if (resolved != null)
        {
            return resolved;
        }

        if (!quantifiable)
        {
            resolved = moldManager?.GetMold<T>(subtype);
            if (resolved == null)
            {
                FrameworkLogger.Error("Unable to find mold with subtype: " + subtype);
                return null;
            }

            mold = resolved;
            return resolved;
        }

        resolved = moldManager?.CloneMold<T>(subtype);
        if (resolved is IQuantifiable counted)
        {
            counted.SetQuantity(quantity);
        }
        else if (resolved != null && quantity > 1)
        {
            FrameworkLogger.Error("Mold is not quantifiable: " + subtype);
        }

        if (hasLevel && resolved is ILevelableItem levelled)
        {
            levelled.SetLevel(level);
        }

        mold = resolved;
        return resolved;
    }

    /// <summary>The resolved document's subtype, else the subtype named.</summary>
    public string? GetSubtype() => mold?.subtype ?? subtype;

    public bool IsQuantifiable() => quantifiable;

    public long GetQuantity() => quantity;

    public bool HasLevel() => hasLevel;

    public int GetLevel() => level;

    public override string ToString() => GetSubtype() ?? typeof(T).Name;

    /// <summary>
    /// A reference from one JSON object: {"subtype"} alone, with "quantity" when quantities are allowed, with
    /// "level" when levels are allowed, or both; any other object is an inline document. None for a value
    /// that is not an object.
    /// </summary>
    public static LazyMold<T>? Parse(MoldManager moldManager, JsonData jsonData, bool isMold, bool quantifiable, bool levelable)
    {
        if (!jsonData.IsObject)
        {
            return null;
        }

        using var obj = JsonObjectView.Walk(jsonData);
        return Parse(moldManager, obj, isMold, quantifiable, levelable);
    }

    internal static LazyMold<T> Parse(MoldManager moldManager, in JsonObjectView keys, bool isMold, bool quantifiable, bool levelable)
    {
        if (keys.HasSubtype)
        {
            switch (keys.Count)
            {
                case 1:
                    return new LazyMold<T>(moldManager, keys.ReadSubtype());
                case 2 when keys.HasQuantity && quantifiable:
                    return new LazyMold<T>(moldManager, keys.ReadSubtype(), keys.ReadQuantity());
                case 2 when keys.HasLevel && levelable:
                    return new LazyMold<T>(moldManager, keys.ReadSubtype(), 1, keys.ReadLevel());
                case 3 when keys.HasQuantity && keys.HasLevel && quantifiable && levelable:
                    return new LazyMold<T>(moldManager, keys.ReadSubtype(), keys.ReadQuantity(), keys.ReadLevel());
            }
        }

        var inline = JsonDataExtensions.ParseBaseObject<T>(keys, moldManager, isMold);
        return new LazyMold<T>(
            moldManager,
            inline,
            quantifiable,
            quantifiable ? keys.ReadQuantity() : 0,
            levelable,
            levelable ? keys.ReadLevel() : 0);
    }
}
