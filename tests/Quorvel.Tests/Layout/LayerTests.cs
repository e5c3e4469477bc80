using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Layout;

public class LayerTests
{
    private static LayerCheck.SourceFile F(string path, string text) => new(path, text);

    [Fact]
    public void NoFrameworkFileNamesATypeOfAHigherLayer()
    {
        List<LayerCheck.SourceFile> sources = LayerCheck.FrameworkSources();
        Assert.Contains(sources, f => f.Path.StartsWith("services/", StringComparison.Ordinal));
        Assert.Empty(LayerCheck.UpwardReferences(sources));
    }

    [Fact]
    public void APlantedUpwardReferenceFailsNamingTheFileAndTheType()
    {
        LayerCheck.SourceFile[] files =
        [
            F("core/Low.cs", "namespace Quorvel; public static class Low { public static int N(Handle h) => h.Size; }"),
            F("shapes/Mid.cs", "namespace Quorvel; public sealed class Mid { Low _low; }"),
            F("gizmo_engine/Handle.cs", "namespace Quorvel; public sealed class Handle { public int Size; }"),
        ];
        Assert.Equal(["core/Low.cs names Handle (gizmo_engine)"], LayerCheck.UpwardReferences(files));
    }

    [Fact]
    public void APartialTypeBelongsToItsLowestPartAndCommentsStringsAndMemberNamesNameNothing()
    {
        LayerCheck.SourceFile[] files =
        [
            F("shapes/Wide.cs", "public partial class Wide { }"),
            F("gizmos/Wide.Extra.cs", "public partial class Wide { }"),
            F("core/Uses.cs", "class Uses { /* Wide */ // Wide\n string s = \"Wide\"; int n = x.Gizmo; Wide w; }"),
            F("core/Members.cs", "class Members { int Gizmo { get; } void Gizmo(int Gizmo) { Gizmo(1); List<int> Gizmo = new(); } }"),
            F("core/Uses2.cs", "class Uses2 { object o = new Gizmo(); static Gizmo Make() => (Gizmo)null; }"),
            F("gizmos/Gizmo.cs", "class Gizmo { }"),
        ];
        Assert.Equal(["core/Uses.cs names Wide (shapes)", "core/Uses2.cs names Gizmo (gizmos)"], LayerCheck.UpwardReferences(files));
    }

    [Theory]
    [InlineData("core/hit_eps/BoxHitEps.cs", 0)]
    [InlineData("services/camera/QvFocusCamera.cs", 2)]
    [InlineData("gizmo_engine/Any.cs", 3)]
    [InlineData("gizmos/demo/Any.cs", 4)]
    [InlineData("GlobalUsings.cs", -1)]
    public void AFilesLayerIsItsTopFolder(string path, int layer) => Assert.Equal(layer, LayerCheck.LayerOf(path));
}
