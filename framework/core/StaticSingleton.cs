namespace Quorvel.Core;

/// <summary>
/// Base of plain shared services: the one instance is created on first use and lives for the run;
/// <see cref="Engine.Reset"/> drops it, so the next run starts with a fresh one.
/// </summary>
public abstract class StaticSingleton<T> where T : StaticSingleton<T>, new()
{
    private static T? _instance;

    static StaticSingleton() => Engine.AddResetAction(static () => _instance = null);

    public static T Get => _instance ??= new T();
}
