namespace Quorvel;

/// <summary>Base of plain shared services: the one instance is created on first use and lives for the whole run.</summary>
public abstract class StaticSingleton<T> where T : StaticSingleton<T>, new()
{
    private static readonly T _instance = new();

    public static T Get => _instance;
}
