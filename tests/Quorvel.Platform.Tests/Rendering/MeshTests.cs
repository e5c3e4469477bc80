/*
 * Checks the rules that keep the arrays of a Mesh consistent: index lists must fit their topology
 * and the vertex count, and per-vertex arrays must have one entry for each vertex. A refused
 * assignment logs an error and leaves the old data, while an accepted change raises Version to ask
 * for an upload. Nearly all tests start from Square and change it step by step, so the order of
 * assignments matters. The last test reads meshes and sprites through the component interfaces.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Four vertices and two triangles in sub mesh 0, so the highest index in use is 3. The refusal
    /// tests rely on that: any vertex array shorter than four no longer fits.
    /// </summary>
    private static Mesh Square()
    {
        var mesh = new Mesh { Name = "square", Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)] };
        mesh.SetIndices([0, 1, 2, 2, 3, 0], MeshTopology.Triangles);
        return mesh;
    }

    /// <summary>
    /// In turn: two indices are no whole triangle, three are no whole number of lines, 4 is one
    /// past the last vertex, and -1 lies before the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, MeshTopology.Triangles)]
    [InlineData(new[] { 0, 1, 2 }, MeshTopology.Lines)]
    [InlineData(new[] { 0, 4 }, MeshTopology.Lines)]
    [InlineData(new[] { -1, 0, 1 }, MeshTopology.Triangles)]
    public void Index_lists_that_do_not_fit_are_refused_and_logged(int[] indices, MeshTopology topology)
    {
        Engine.Reset();
        Mesh mesh = Square();
        // Read after Square has made its own changes, so an equal value later proves that the
        // refused list asked for no upload.
        int version = mesh.Version;
        using var log = Log.Capture();

        Assert.False(mesh.SetIndices(indices, topology));

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.GetIndices(0));
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void All_triangle_indices_skip_line_sub_meshes()
    {
        Engine.Reset();
        Mesh mesh = Square();
        mesh.SetIndices([0, 1, 1, 2], MeshTopology.Lines, 1);
        mesh.SetIndices([2, 3, 0], MeshTopology.Triangles, 2);

        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(MeshTopology.Lines, mesh.GetTopology(1));
        // Triangles joins the lists of sub meshes 0 and 2, six and three indices, and leaves out
        // the four line indices of sub mesh 1.
        Assert.Equal([0, 1, 2, 2, 3, 0, 2, 3, 0], mesh.Triangles);
    }

    [Fact]
    public void Assigning_positions_refits_the_bounds_and_every_change_asks_for_an_upload()
    {
        Engine.Reset();
        Mesh mesh = Square();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);

        int version = mesh.Version;
        mesh.Vertices = [new(-2, 0, 0), new(2, 0, 4), new(0, 3, 0), new(0, 0, 0)];
        Assert.True(mesh.Version > version);
        // The bounds are taken axis by axis: the maximum (2, 3, 4) combines two vertices and is
        // itself none of them.
        Assert.Equal(new Vector3(-2, 0, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2, 3, 4), mesh.Bounds.Max);

        version = mesh.Version;
        // Colours leave the positions alone but still have to reach the backend, so they raise
        // Version too.
        mesh.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void Positions_too_few_for_the_index_lists_are_refused_and_logged()
    {
        Engine.Reset();
        Mesh mesh = Square();
        int version = mesh.Version;
        using var log = Log.Capture();

        // Three positions would leave index 3 pointing past the end, so the mesh keeps its four.
        mesh.Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)];

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(version, mesh.Version);

        // Clear also drops the index lists, which is why a single position is accepted afterwards.
        mesh.Clear();
        mesh.Vertices = [new(0, 0, 0)];
        Assert.Equal(1, mesh.VertexCount);
    }

    [Fact]
    public void Per_vertex_arrays_of_another_length_are_refused()
    {
        Engine.Reset();
        Mesh mesh = Square();
        using var log = Log.Capture();

        mesh.Normals = [Vector3.UnitZ];

        // The one normal given for four vertices is not stored, and the array stays as empty as
        // before.
        Assert.Empty(mesh.Normals);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_new_vertex_count_drops_the_other_per_vertex_arrays_and_never_leaves_indices_past_the_end()
    {
        Engine.Reset();
        Mesh mesh = Square();
        mesh.Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        mesh.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        using var log = Log.Capture();

        // Refused because index 3 is still in use. The error is counted here, before the accepted
        // assignment below.
        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Assert.Equal(4, mesh.VertexCount);
        Assert.Single(log.Messages(LogLevel.Error));

        // Growing from four to five keeps each index valid, so the lists stay. Normals and colours
        // still have four entries and are dropped instead of being left one short.
        mesh.Vertices = [.. mesh.Vertices, Vector3.One];
        Assert.Equal(5, mesh.VertexCount);
        Assert.Empty(mesh.Normals);
        Assert.Empty(mesh.Colors);
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.GetIndices(0));

        mesh.Normals = new Vector3[5];
        // With the count unchanged, new positions leave the normals in place.
        mesh.Vertices = new Vector3[5];
        Assert.Equal(5, mesh.Normals.Length);
    }

    [Fact]
    public void Upload_can_give_up_the_readable_copy()
    {
        Engine.Reset();
        Mesh mesh = Square();
        mesh.UploadMeshData(markNoLongerReadable: false);
        Assert.True(mesh.IsReadable);
        // Uploading alone does not end readability; the flag does.
        mesh.UploadMeshData(markNoLongerReadable: true);
        Assert.False(mesh.IsReadable);
    }

    [Fact]
    public void Extent_queries_see_the_mesh_and_sprite_of_the_render_components()
    {
        Engine.Reset();
        var o = new SceneObject("shown");
        var filter = o.AddComponent<MeshFilter>();
        var skinned = o.AddComponent<SkinnedMeshRenderer>();
        var sprites = o.AddComponent<SpriteRenderer>();
        Mesh mesh = Square();
        filter.SharedMesh = skinned.SharedMesh = mesh;
        sprites.Sprite = new Sprite([new(0, 0), new(2, 1)], []);

        Assert.Same(mesh, o.GetComponent<IMeshFilter>()!.SharedMesh);
        Assert.Same(mesh, o.GetComponent<ISkinnedMeshRenderer>()!.SharedMesh);
        Assert.Equal(2, o.GetComponent<ISpriteRenderer>()!.Sprite!.Vertices.Count);

        // A destroyed sprite must read as null through the interface, so that callers need only a
        // null check.
        EngineObject.DestroyImmediate(sprites.Sprite);
        Assert.Null(o.GetComponent<ISpriteRenderer>()!.Sprite);
    }
}
