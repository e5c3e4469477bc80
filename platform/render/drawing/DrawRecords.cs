/*
 * Typed snapshots of the calls a draw backend receives, so that a test can filter them by type and
 * compare their values. RecordingDrawBackend creates one per recorded call and appends it in call
 * order; a primitive list becomes a single record once it ends.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>One call that reached a <see cref="RecordingDrawBackend"/>.</summary>
public abstract record DrawRecord;

public sealed record MatricesRecord(Matrix4x4 ModelView, Matrix4x4 Projection) : DrawRecord;

public sealed record PassRecord(Material Material, RenderStates States) : DrawRecord;

/// <summary>A finished primitive list: positions as given, colours per vertex.</summary>
public sealed record PrimitiveRecord(DrawMode Mode, Vector3[] Positions, Color[] Colors, Matrix4x4 ModelView, Matrix4x4 Projection) : DrawRecord
{
    /// <summary>
    /// The fallback of 4 serves quads. Strips drawn through Draw arrive here as Lines, so they
    /// count 2.
    /// </summary>
    public int VerticesPerPrimitive => Mode switch { DrawMode.Lines => 2, DrawMode.Triangles => 3, _ => 4 };
    /// <summary>
    /// Integer division ignores an incomplete last primitive: 7 triangle vertices give 7 / 3 = 2.
    /// </summary>
    public int PrimitiveCount => Positions.Length / VerticesPerPrimitive;
}

/// <summary>
/// Material is the one from the latest recorded pass, or null before any pass.
/// </summary>
public sealed record MeshDrawRecord(Mesh Mesh, int SubMesh, Matrix4x4 Model, Matrix4x4 View, Matrix4x4 Projection, Material? Material) : DrawRecord;

public sealed record GuiLabelRecord(Rect Rect, string Text, Color Color, int FontSize) : DrawRecord;

public sealed record GuiTextureRecord(Rect Rect, Texture2D Texture, Color Color) : DrawRecord;

public sealed record GuiImageRecord(Rect Rect, Texture2D? Texture, Rect Uv, Color Color) : DrawRecord;

public sealed record WidgetClipRecord(Rect ScreenRect) : DrawRecord;

/// <summary>Widget drawing began (true) or ended (false).</summary>
public sealed record WidgetsRecord(bool Begin) : DrawRecord;

public sealed record SkyDrawRecord(Camera Camera, Material Material, SkyLook Look) : DrawRecord;

public sealed record ShadowMapRecord(ShadowMap Map, Renderer[] Casters) : DrawRecord;
