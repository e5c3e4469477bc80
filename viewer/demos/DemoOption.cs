namespace Quorvel.Viewer;

/// <summary>
/// The viewer's --demo NAME option, taken out of the command line before the host reads the rest, so the
/// host options stay the same with and without a demo.
/// </summary>
public static class DemoOption
{
    public const string Name = "--demo";

    public static string Usage => $"  {Name} NAME            open a demo scene instead of the pose viewer; NAME is one of:\n{DemoCatalog.List}";

    /// <summary>
    /// Splits <paramref name="args"/> into the demo asked for (none without --demo) and the host's arguments;
    /// false, with <paramref name="error"/> saying why, for --demo without a name or with an unknown one.
    /// </summary>
    public static bool TryTake(string[] args, out DemoEntry? demo, out string[] hostArgs, out string error)
    {
        demo = null;
        error = "";
        var rest = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != Name)
            {
                rest.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{Name} needs a demo name";
                break;
            }
            string name = args[++i];
            demo = DemoCatalog.Find(name);
            if (demo is null)
            {
                error = $"there is no demo named '{name}'";
                break;
            }
        }
        hostArgs = [.. rest];
        return error.Length == 0;
    }
}
