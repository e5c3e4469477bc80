namespace Quorvel.Platform;

/// <summary>A language the application is translated into: its code ("en", "ja") and its own name for itself.</summary>
public sealed record Language(string Code, string NativeName)
{
    public static readonly Language English = new("en", "English");
    public static readonly Language Japanese = new("ja", "日本語");

    public override string ToString() => Code;
}
