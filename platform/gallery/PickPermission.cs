namespace Quorvel.Platform;

/// <summary>Whether the gallery may be read.</summary>
public enum PickPermission
{
    Denied,
    Granted,
    ShouldAsk,
}
