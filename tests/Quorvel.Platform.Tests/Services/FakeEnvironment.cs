namespace Quorvel.Platform.Tests.Services;

/// <summary>Environment variables for code that reads them through a lookup, so tests never change the real ones.</summary>
public static class FakeEnvironment
{
    public static Func<string, string?> Of(params (string Name, string Value)[] values) =>
        name => values.FirstOrDefault(v => v.Name == name).Value;
}
