/*
 * Runs the layer check on the real framework sources, then on small made-up files with known
 * faults. The made-up cases show that the check does report faults, so an empty result for the
 * real sources means something. Expected lists are compared whole, so extra faults and a changed
 * order fail too.
 */
namespace Quorvel.Tests.Layout;

public class LayerTests
{
    private static LayerCheck.SourceFile F(string path, string text) => new(path, text);

    [Fact]
    public void EveryFrameworkFileKeepsToItsLayer()
    {
        List<LayerCheck.SourceFile> sources = LayerCheck.FrameworkSources();
        // An empty file list would have no faults and pass, so this first proves that the scan
        // found framework files.
        Assert.Contains(sources, f => f.Path.StartsWith("services/", StringComparison.Ordinal));
        Assert.Empty(LayerCheck.Faults(sources));
    }

    [Fact]
    public void APlantedUpwardUsingOrQualifiedNameFailsNamingTheFileAndTheLayer()
    {
        LayerCheck.SourceFile[] files =
        [
            F("core/Low.cs", "using Quorvel.GizmoEngine;\nnamespace Quorvel.Core; public static class Low { }"),
            F("shapes/Mid.cs", "using Quorvel.Core;\nnamespace Quorvel.Shapes; public sealed class Mid { Quorvel.Services.QvScene _s; global::Quorvel.Gizmos.MoveGizmo _m; }"),
            F("gizmos/Top.cs", "using Quorvel.Core;\nusing Quorvel.GizmoEngine;\nnamespace Quorvel.Gizmos; class Top { }"),
        ];
        // Mid.cs names Services before Gizmos, but used namespaces are sorted, so Gizmos is
        // reported first. Top.cs refers only to lower layers and adds nothing.
        Assert.Equal(
            ["core/Low.cs uses Quorvel.GizmoEngine (gizmo_engine)", "shapes/Mid.cs uses Quorvel.Gizmos (gizmos)", "shapes/Mid.cs uses Quorvel.Services (services)"],
            LayerCheck.Faults(files));
    }

    [Fact]
    public void AWrongNamespaceAndAPartialTypeAcrossFoldersFail()
    {
        LayerCheck.SourceFile[] files =
        [
            F("core/Bare.cs", "namespace Quorvel; class Bare { }"),
            F("gizmos/demo/Demo.cs", "namespace Quorvel.Gizmos.Demos { class Demo { } }"),
            F("shapes/Wide.cs", "namespace Quorvel.Shapes; public partial class Wide { }"),
            F("shapes/Wide.More.cs", "namespace Quorvel.Shapes; public partial class Wide { }"),
            F("gizmos/Wide.Extra.cs", "namespace Quorvel.Gizmos; public partial class Wide { }"),
            F("core/Text.cs", "namespace Quorvel.Core; class Text { /* Quorvel.Gizmos */ // using Quorvel.Gizmos;\n string s = \"Quorvel.Gizmos\"; }"),
        ];
        // Demo.cs passes because "Quorvel.Gizmos.Demos" is a sub-namespace of its layer, and
        // Text.cs because comments and strings are stripped before matching. The two Wide parts in
        // shapes count as one folder, and the part in gizmos makes the second.
        Assert.Equal(["core/Bare.cs declares namespace Quorvel", "partial Wide spans gizmos, shapes"], LayerCheck.Faults(files));
    }

    /// <summary>
    /// Only the text before the first slash is looked up. "GlobalUsings.cs" has no slash, so the
    /// whole name is tried, matches no layer and gives -1.
    /// </summary>
    [Theory]
    [InlineData("core/hit_eps/BoxHitEps.cs", 0)]
    [InlineData("services/camera/QvFocusCamera.cs", 2)]
    [InlineData("gizmo_engine/Any.cs", 3)]
    [InlineData("gizmos/demo/Any.cs", 4)]
    [InlineData("GlobalUsings.cs", -1)]
    public void AFilesLayerIsItsTopFolder(string path, int layer) => Assert.Equal(layer, LayerCheck.LayerOf(path));
}
