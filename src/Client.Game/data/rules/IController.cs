namespace Zorvikar.Client.Data.Rules;

/// <summary>Something that works on an object of <typeparamref name="T"/> between being attached to it and detached.</summary>
public interface IController<in T>
{
    void Attach(T owner);

    void Detach();
}
