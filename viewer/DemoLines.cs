/*
 * Draws a ground grid and three axes as one batch of lines each time a camera renders.
 */
namespace Quorvel.Viewer;

/// <summary>A ground grid and the three axes, drawn immediately in every camera.</summary>
public sealed class DemoLines : Component
{
    private const int HalfCells = 5;
    private static readonly Color GridColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    private readonly Material _material = new((Shader?)null);

    protected override void OnRenderCamera(Camera camera)
    {
        _material.SetPass(0);
        Draw.Begin(DrawMode.Lines);
        Draw.Color(GridColor);
        // Eleven lines each way, from -5 to 5, bound ten cells of one unit.
        for (int i = -HalfCells; i <= HalfCells; i++)
        {
            Draw.Vertex3(i, 0, -HalfCells);
            Draw.Vertex3(i, 0, HalfCells);
            Draw.Vertex3(-HalfCells, 0, i);
            Draw.Vertex3(HalfCells, 0, i);
        }
        Axis(Vector3.UnitX, Color.Red);
        Axis(Vector3.UnitY, Color.Green);
        Axis(Vector3.UnitZ, Color.Blue);
        Draw.End();
    }

    /// <summary>
    /// Only adds vertices, so it must be called between Begin and End.
    /// </summary>
    private static void Axis(Vector3 direction, Color color)
    {
        Draw.Color(color);
        // Raised by 0.01 because the X and Z axes would otherwise coincide with the grid's middle
        // lines.
        Draw.Vertex(new Vector3(0, 0.01f, 0));
        Draw.Vertex(direction * 2f + new Vector3(0, 0.01f, 0));
    }
}
