using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Immediate drawing during a camera's render: a model, view and projection matrix with a save
/// stack, primitives emitted vertex by vertex, meshes drawn at once with a matrix, and the current
/// material pass. World points go through the camera's view and projection; <see cref="LoadOrtho"/>
/// maps the drawing viewport to the unit square instead. Nothing here allocates per call.
/// </summary>
public static class Draw
{
    private static readonly Matrix4x4 UnitSquareOrtho = Projection.OffCenterOrthographic(0f, 1f, 0f, 1f, -1f, 1f);
    private static readonly List<MatrixState> Stack = new();

    private static Matrix4x4 _model = Matrix4x4.Identity;
    private static Matrix4x4 _view = Matrix4x4.Identity;
    private static Matrix4x4 _projection = Matrix4x4.Identity;
    private static bool _matricesDirty = true;
    private static bool _inPrimitive;
    private static bool _stripHasPrevious;
    private static Vector3 _stripPrevious;
    private static Color _stripPreviousColor;
    private static DrawMode _mode;
    private static Color _color = Platform.Color.White;
    private static bool _misuseLogged;

    public static IDrawBackend Backend { get; set; } = NullDrawBackend.Instance;

    /// <summary>The material whose pass was made current last, or none.</summary>
    public static Material? CurrentMaterial { get; private set; }

    public static Matrix4x4 ModelMatrix => _model;
    public static Matrix4x4 ViewMatrix => _view;
    public static Matrix4x4 ProjectionMatrix => _projection;

    /// <summary>Called by the host when a camera starts drawing: its view and projection, identity model, white.</summary>
    public static void BeginCamera(Camera camera) => SetCameraMatrices(camera.ViewMatrix, camera.ProjectionMatrix);

    public static void SetCameraMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        _inPrimitive = false;
        Stack.Clear();
        _model = Matrix4x4.Identity;
        _view = view;
        _projection = projection;
        _color = Platform.Color.White;
        CurrentMaterial = null;
        _matricesDirty = true;
    }

    /// <summary>
    /// Forgets matrices, the save stack, the current pass and colour and the backend (back to drawing
    /// nothing), and reports misuse again (a fresh run).
    /// </summary>
    public static void Reset()
    {
        SetCameraMatrices(Matrix4x4.Identity, Matrix4x4.Identity);
        _misuseLogged = false;
        _mode = default;
        _stripHasPrevious = false;
        _stripPrevious = default;
        _stripPreviousColor = default;
        Backend = NullDrawBackend.Instance;
    }

    /// <summary>Saves the model, view and projection matrices.</summary>
    public static void PushMatrix() => Stack.Add(new MatrixState(_model, _view, _projection));

    /// <summary>Restores the matrices saved last; an unmatched pop is logged and ignored.</summary>
    public static void PopMatrix()
    {
        if (Stack.Count == 0)
        {
            LogMisuse("PopMatrix without a matching PushMatrix");
            return;
        }
        MatrixState s = Stack[^1];
        Stack.RemoveAt(Stack.Count - 1);
        ChangeMatrices(s.Model, s.View, s.Projection);
    }

    /// <summary>Identity model and view, and a projection mapping the viewport to (0, 0)–(1, 1), origin bottom left.</summary>
    public static void LoadOrtho() => ChangeMatrices(Matrix4x4.Identity, Matrix4x4.Identity, UnitSquareOrtho);

    /// <summary>Applies <paramref name="m"/> before the current model matrix (row-vector: m × model).</summary>
    public static void MultMatrix(Matrix4x4 m) => ChangeMatrices(m * _model, _view, _projection);

    /// <summary>Makes the material's pass current. Answers false for a pass other than 0 or an unusable shader.</summary>
    public static bool SetPass(Material material, int pass = 0)
    {
        EndOpenPrimitive("SetPass");
        CurrentMaterial = material;
        Backend.SetPass(material, RenderStates.Of(material));
        return pass == 0 && material.Shader is { IsSupported: true } shader && EngineObject.IsAlive(shader);
    }

    public static void Begin(DrawMode mode)
    {
        EndOpenPrimitive("Begin");
        FlushMatrices();
        _mode = mode;
        _inPrimitive = true;
        _stripHasPrevious = false;
        Backend.Begin(mode == DrawMode.LineStrip ? DrawMode.Lines : mode);
    }

    /// <summary>Colour of the vertices that follow (kept until changed).</summary>
    public static void Color(Color color) => _color = color;

    public static void Vertex3(float x, float y, float z) => Vertex(new Vector3(x, y, z));

    public static void Vertex(Vector3 position)
    {
        if (!_inPrimitive)
        {
            LogMisuse("Vertex outside Begin and End");
            return;
        }
        if (_mode != DrawMode.LineStrip)
        {
            Backend.Vertex(position, _color);
            return;
        }
        // A strip is sent as segments: each vertex closes one with the vertex before it.
        if (_stripHasPrevious)
        {
            Backend.Vertex(_stripPrevious, _stripPreviousColor);
            Backend.Vertex(position, _color);
        }
        _stripPrevious = position;
        _stripPreviousColor = _color;
        _stripHasPrevious = true;
    }

    public static void End()
    {
        if (!_inPrimitive) return;
        _inPrimitive = false;
        Backend.End();
    }

    /// <summary>
    /// Draws a mesh now with the current pass. <paramref name="matrix"/> places it (applied before the
    /// current model matrix); a negative <paramref name="subMesh"/> draws every sub-mesh.
    /// </summary>
    public static void DrawMeshNow(Mesh? mesh, Matrix4x4 matrix, int subMesh = -1)
    {
        if (!EngineObject.IsAlive(mesh) || mesh!.VertexCount == 0) return;
        if (subMesh >= mesh.SubMeshCount)
        {
            LogMisuse($"mesh '{mesh.Name}' has no sub-mesh {subMesh}");
            return;
        }
        EndOpenPrimitive("DrawMeshNow");
        Matrix4x4 model = matrix * _model;
        int first = subMesh < 0 ? 0 : subMesh;
        int last = subMesh < 0 ? mesh.SubMeshCount - 1 : subMesh;
        for (int i = first; i <= last; i++)
            if (mesh.GetIndices(i).Length > 0) Backend.DrawMesh(mesh, i, model, _view, _projection);
    }

    private static void ChangeMatrices(Matrix4x4 model, Matrix4x4 view, Matrix4x4 projection)
    {
        EndOpenPrimitive("a matrix change");
        _model = model;
        _view = view;
        _projection = projection;
        _matricesDirty = true;
    }

    private static void FlushMatrices()
    {
        if (!_matricesDirty) return;
        _matricesDirty = false;
        Backend.SetMatrices(_model * _view, _projection);
    }

    private static void EndOpenPrimitive(string what)
    {
        if (!_inPrimitive) return;
        LogMisuse($"{what} inside Begin and End; the primitive list was ended first");
        End();
    }

    /// <summary>Misuse repeats every frame, so it is reported once per run.</summary>
    private static void LogMisuse(string message)
    {
        if (_misuseLogged) return;
        _misuseLogged = true;
        Log.Error($"Immediate drawing: {message}");
    }

    private readonly record struct MatrixState(Matrix4x4 Model, Matrix4x4 View, Matrix4x4 Projection);
}
