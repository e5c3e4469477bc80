using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>Raised once, when the application frame has wired the services at start.</summary>
public delegate void AppInitializedHandler();
