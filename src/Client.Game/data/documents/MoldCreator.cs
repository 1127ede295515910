namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// Base of every creator. A concrete creator passes its type text to the constructor and implements
/// <see cref="Create"/> (a new document by its constructor) and <see cref="Convert"/> (the explicit
/// conversion of its runtime class).
/// </summary>
public abstract class MoldCreator<T> : IMoldCreator<T>, IMoldCreator
    where T : JsonGameMold
{
    protected readonly string type;

    protected MoldCreator(string type)
    {
        this.type = type;
    }

    public JsonGameMold CreateMold() => Create();

    public string GetMoldType() => type;

    public abstract T Create();

    public virtual Type GetMoldClassType() => typeof(T);

    public abstract object? Convert(JsonGameMold? mold);

    public override string ToString() => type;
}
