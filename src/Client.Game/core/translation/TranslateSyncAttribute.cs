namespace Zorvikar.Client.Core.Translation;

/// <summary>Marks a type whose texts the authors' tools keep in step; no behaviour while playing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public class TranslateSyncAttribute : Attribute
{
}
