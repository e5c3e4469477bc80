namespace Quorvel.WindowTests.Support;

internal static class ComponentSetup
{
    public static T With<T>(this T component, Action<T> setup)
    {
        setup(component);
        return component;
    }
}
