namespace Zorvikar.Client.Data.Documents;

/// <summary>Receives one converted runtime object.</summary>
public delegate void AddMethod<in E>(E element);
