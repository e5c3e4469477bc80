namespace Quorvel.Platform;

/// <summary>One index list of a mesh with the topology that joins it.</summary>
public readonly record struct SubMesh(int[] Indices, MeshTopology Topology);
