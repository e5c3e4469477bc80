using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>The grid cell of a vertex; equal cells share a chunk.</summary>
public readonly record struct VertexChunkCell(int X, int Y, int Z);
