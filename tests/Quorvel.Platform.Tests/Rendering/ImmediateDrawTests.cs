/*
 * Checks the immediate-mode calls of Draw by what arrives at a recording backend. Each test calls
 * Start, issues matrix, Begin, vertex and End calls, then reads the records back by type or in the
 * order they came. Draw is static, so the backend is shared state and has to be installed before
 * the first drawing call of a test.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class ImmediateDrawTests
{
    /// <summary>
    /// Installs the backend after the reset, so the one returned is the one in use when the test
    /// starts drawing.
    /// </summary>
    private static RecordingDrawBackend Start()
    {
        Engine.Reset();
        var backend = new RecordingDrawBackend();
        Draw.Backend = backend;
        return backend;
    }

    [Fact]
    public void A_line_strip_reaches_the_backend_as_joined_segments_with_their_colours()
    {
        var backend = Start();
        Draw.Begin(DrawMode.LineStrip);
        Draw.Color(Color.Red);
        Draw.Vertex3(0, 0, 0);
        Draw.Color(Color.Green);
        Draw.Vertex3(1, 0, 0);
        Draw.Color(Color.Blue);
        Draw.Vertex3(1, 1, 0);
        Draw.End();

        var p = Assert.Single(backend.Of<PrimitiveRecord>());
        // A strip of n vertices becomes 2(n - 1) line vertices: the three given here make two
        // segments, so the middle one is sent twice.
        Assert.Equal(DrawMode.Lines, p.Mode);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(1, 0, 0), new(1, 1, 0)], p.Positions);
        // Draw.Color applies to the vertices that follow it, and the shared vertex keeps its green
        // in both segments.
        Assert.Equal([Color.Red, Color.Green, Color.Green, Color.Blue], p.Colors);
    }

    [Fact]
    public void Ortho_inside_push_and_pop_draws_in_the_unit_square_and_restores_the_camera()
    {
        var backend = Start();
        var view = Matrix4x4.CreateTranslation(0, 0, -5);
        var projection = Projection.Perspective(60, 1, 0.3f, 100);
        Draw.SetCameraMatrices(view, projection);

        Draw.PushMatrix();
        Draw.LoadOrtho();
        Draw.Begin(DrawMode.Quads);
        foreach (var v in new Vector3[] { new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0) }) Draw.Vertex(v);
        Draw.End();
        Draw.PopMatrix();
        Draw.Begin(DrawMode.Lines);
        Draw.Vertex(Vector3.Zero);
        Draw.Vertex(Vector3.UnitZ);
        Draw.End();

        var prims = backend.Of<PrimitiveRecord>().ToArray();
        // Model-view is applied before projection. The corner (1, 1) of the unit square must land
        // on the top right corner of the view.
        Vector3 topRight = (prims[0].ModelView * prims[0].Projection).MultiplyPointProjective(new Vector3(1, 1, 0));
        Assert.Equal(new Vector3(1, 1, 0), topRight);
        // LoadOrtho ran between push and pop, so this second primitive shows that the pop brings
        // back the projection as well as the model-view matrix.
        Assert.Equal(view, prims[1].ModelView);
        Assert.Equal(projection, prims[1].Projection);
    }

    [Fact]
    public void Matrices_reach_the_backend_only_when_they_changed_and_before_the_primitive()
    {
        var backend = Start();
        Draw.SetCameraMatrices(Matrix4x4.Identity, Matrix4x4.Identity);
        for (int i = 0; i < 2; i++)
        {
            Draw.Begin(DrawMode.Lines);
            Draw.Vertex(Vector3.Zero);
            Draw.Vertex(Vector3.One);
            Draw.End();
        }
        Draw.MultMatrix(Matrix4x4.CreateTranslation(1, 2, 3));
        Draw.Begin(DrawMode.Triangles);
        Draw.End();

        // The second line primitive gets no matrices record because nothing changed since the
        // first. MultMatrix causes a new one, and the triangle primitive is recorded even though
        // it holds no vertices.
        Assert.Collection(backend.Records,
            r => Assert.IsType<MatricesRecord>(r),
            r => Assert.IsType<PrimitiveRecord>(r),
            r => Assert.IsType<PrimitiveRecord>(r),
            r => Assert.Equal(new Vector3(1, 2, 3), Assert.IsType<MatricesRecord>(r).ModelView.GetPosition()),
            r => Assert.IsType<PrimitiveRecord>(r));
    }

    [Fact]
    public void Drawing_a_mesh_now_sends_each_non_empty_sub_mesh_with_its_matrix_and_the_current_pass()
    {
        var backend = Start();
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.SetIndices([0, 1, 2], MeshTopology.Triangles);
        // Setting sub mesh 2 without setting 1 leaves an empty sub mesh between the two filled
        // ones.
        mesh.SetIndices([0, 1], MeshTopology.Lines, 2);
        var material = new Material(shader: null);
        // DrawMeshNow takes no material, so the pass set here decides which one the draws carry.
        material.SetPass(0);
        var place = Matrix4x4.CreateTranslation(4, 0, 0);

        Draw.DrawMeshNow(mesh, place);
        Draw.DrawMeshNow(mesh, place, 2);
        Draw.DrawMeshNow(mesh, place, 5);
        Draw.DrawMeshNow(null, place);

        var draws = backend.Of<MeshDrawRecord>().ToArray();
        // The first call draws 0 and 2 and skips the empty 1, the second draws only 2, and index 5
        // and the null mesh add nothing.
        Assert.Equal([0, 2, 2], draws.Select(d => d.SubMesh));
        Assert.All(draws, d => Assert.Equal(place, d.Model));
        Assert.All(draws, d => Assert.Same(material, d.Material));
    }

    [Fact]
    public void Misuse_is_logged_once_and_never_throws()
    {
        var backend = Start();
        using var log = Log.Capture();

        Draw.Vertex(Vector3.One);
        Draw.PopMatrix();
        Draw.Begin(DrawMode.Lines);
        Draw.Begin(DrawMode.Lines);
        Draw.End();
        Draw.End();

        Assert.Single(log.Messages(LogLevel.Error));
        // Both Begin calls yield a primitive record, although the second came while the first was
        // still open.
        Assert.Equal(2, backend.Of<PrimitiveRecord>().Count());
    }
}
