using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>The render pipeline the application frame found at start.</summary>
public enum RenderPipelineType
{
    Standard = 0,
    Universal = 1,
    HighDefinition = 2,
}
