using System.Text.RegularExpressions;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Layout;

/// <summary>
/// The framework's folders are layers, lowest first; a file may name only types of its own layer or
/// lower ones. A type's layer is the lowest folder holding one of its declarations (parts of a partial
/// type may sit higher).
/// </summary>
internal static partial class LayerCheck
{
    public static readonly string[] Layers = ["core", "shapes", "services", "gizmo_engine", "gizmos"];

    public sealed record SourceFile(string Path, string Text);

    /// <summary>The framework's own source files, paths relative to the framework folder with '/' separators.</summary>
    public static List<SourceFile> FrameworkSources()
    {
        string root = System.IO.Path.Combine(RepositoryFolder.Root, "framework");
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => LayerOf(f) >= 0)
            .Select(f => new SourceFile(f, File.ReadAllText(System.IO.Path.Combine(root, f))))
            .ToList();
    }

    /// <summary>Each upward reference as "file names Type (layer)", in file order.</summary>
    public static List<string> UpwardReferences(IReadOnlyList<SourceFile> files)
    {
        var typeLayers = new Dictionary<string, int>(StringComparer.Ordinal);
        var code = files.Select(f => (File: f, Layer: LayerOf(f.Path), Code: StripCommentsAndStrings(f.Text))).ToList();
        foreach (var (_, layer, text) in code)
            foreach (Match m in Declaration().Matches(text))
            {
                string name = m.Groups["name"].Value;
                typeLayers[name] = typeLayers.TryGetValue(name, out int known) ? Math.Min(known, layer) : layer;
            }

        var found = new List<string>();
        foreach (var (file, layer, text) in code)
        {
            var named = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Match m in Identifier().Matches(text))
                if (typeLayers.TryGetValue(m.Value, out int typeLayer) && typeLayer > layer && !IsMemberName(text, m)) named.Add(m.Value);
            found.AddRange(named.Select(n => $"{file.Path} names {n} ({Layers[typeLayers[n]]})"));
        }
        return found;
    }

    /// <summary>
    /// A method called or declared, or a member, local or parameter declared, under a name that is also
    /// a type's elsewhere: "Name(" without "new" before it, or "Type Name" followed by "{", "=", ";",
    /// "," or ")".
    /// </summary>
    private static bool IsMemberName(string text, Match name)
    {
        string before = text[..name.Index].TrimEnd();
        string after = text[(name.Index + name.Length)..].TrimStart();
        if (after.StartsWith('(')) return !NewBefore().IsMatch(before);
        if (after.Length == 0 || "{=;,)".IndexOf(after[0]) < 0) return false;
        Match previous = TrailingToken().Match(before);
        return previous.Success && !Modifiers.Contains(previous.Value);
    }

    // Words that can stand before a type without being one.
    private static readonly HashSet<string> Modifiers = new(StringComparer.Ordinal)
    {
        "public", "private", "protected", "internal", "static", "readonly", "const", "override", "virtual",
        "abstract", "sealed", "new", "async", "extern", "partial", "unsafe", "volatile", "ref", "out", "in",
        "params", "this", "return", "yield", "await", "is", "as", "case", "else", "throw", "using", "required",
    };

    [GeneratedRegex(@"\bnew$")]
    private static partial Regex NewBefore();

    // The token ending a type just before a declared name: a word, or the close of a generic, array or nullable type.
    [GeneratedRegex(@"(?:\w+|[>\]?])$")]
    private static partial Regex TrailingToken();

    /// <summary>The layer index of a path under the framework folder, or -1 outside every layer.</summary>
    public static int LayerOf(string path) => Array.IndexOf(Layers, path.Split('/')[0]);

    // Comments and string contents name nothing the compiler resolves.
    private static string StripCommentsAndStrings(string text) => CommentOrString().Replace(text, " ");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],?\s]+?)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex Declaration();

    // Member names after a dot belong to the type before it, not to a type of their own.
    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex Identifier();
}
