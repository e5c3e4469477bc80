using Quorvel.Shapes;

namespace Quorvel.Services;

/// <summary>Which object types a bounds query measures, and the model-box size of objects without volume.</summary>
public record struct QueryConfig(ObjectType ObjectTypes, Vector3 NoVolumeSize);
