using System.Text.RegularExpressions;

namespace Quorvel.Tests.Layout;

/// <summary>
/// The framework's folders are layers, lowest first, each with its own namespace. A file declares its
/// layer's namespace and refers (by a using line or a qualified name) to no namespace of a higher layer;
/// a partial type keeps all its parts in one folder, so no layer adds to another's types.
/// </summary>
internal static partial class LayerCheck
{
    public static readonly string[] Layers = ["core", "shapes", "services", "gizmo_engine", "gizmos"];
    public static readonly string[] Namespaces = ["Quorvel.Core", "Quorvel.Shapes", "Quorvel.Services", "Quorvel.GizmoEngine", "Quorvel.Gizmos"];

    public sealed record SourceFile(string Path, string Text);

    /// <summary>The framework's own source files, paths relative to the framework folder with '/' separators.</summary>
    public static List<SourceFile> FrameworkSources()
    {
        string root = System.IO.Path.Combine(RepositoryFolder.Root, "framework");
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.Split('/').Any(part => part is "obj" or "bin"))
            .Select(f => new SourceFile(f, File.ReadAllText(System.IO.Path.Combine(root, f))))
            .ToList();
    }

    /// <summary>Each fault, in file order: a wrong namespace, a higher layer's namespace used, a partial type across folders.</summary>
    public static List<string> Faults(IReadOnlyList<SourceFile> files)
    {
        var found = new List<string>();
        var partialFolders = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (SourceFile file in files)
        {
            string code = StripCommentsAndStrings(file.Text);
            int layer = LayerOf(file.Path);
            foreach (Match m in NamespaceDeclaration().Matches(code))
                if (layer < 0 || !IsOwnNamespace(m.Groups["ns"].Value, layer))
                    found.Add($"{file.Path} declares namespace {m.Groups["ns"].Value}");
            var used = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Match m in QuorvelNamespaceUse().Matches(code)) used.Add(m.Groups["ns"].Value);
            foreach (string ns in used)
            {
                int usedLayer = Array.IndexOf(Namespaces, ns);
                if (usedLayer > layer) found.Add($"{file.Path} uses {ns} ({Layers[usedLayer]})");
            }
            string folder = file.Path.Contains('/') ? file.Path[..file.Path.LastIndexOf('/')] : "";
            foreach (Match m in PartialDeclaration().Matches(code))
            {
                string name = m.Groups["name"].Value;
                if (!partialFolders.TryGetValue(name, out var folders)) partialFolders[name] = folders = new(StringComparer.Ordinal);
                folders.Add(folder);
            }
        }
        foreach (var (name, folders) in partialFolders)
            if (folders.Count > 1) found.Add($"partial {name} spans {string.Join(", ", folders)}");
        return found;
    }

    /// <summary>The layer index of a path under the framework folder, or -1 outside every layer.</summary>
    public static int LayerOf(string path) => Array.IndexOf(Layers, path.Split('/')[0]);

    // A layer's files may sit in a sub-namespace of it (a folder that is a real unit of its own).
    private static bool IsOwnNamespace(string ns, int layer) =>
        ns == Namespaces[layer] || ns.StartsWith(Namespaces[layer] + ".", StringComparison.Ordinal);

    // Comments and string contents name nothing the compiler resolves.
    private static string StripCommentsAndStrings(string text) => CommentOrString().Replace(text, " ");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\bnamespace\s+(?<ns>[\w.]+)")]
    private static partial Regex NamespaceDeclaration();

    // A using line or a qualified name reaching into a namespace under Quorvel (its declaration aside);
    // those that are no layer's are ignored.
    [GeneratedRegex(@"(?<![\w.])(?<!\bnamespace\s+)(?:global::)?(?<ns>Quorvel\.\w+)")]
    private static partial Regex QuorvelNamespaceUse();

    [GeneratedRegex(@"\bpartial\s+(?:class|struct|interface|record)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex PartialDeclaration();
}
