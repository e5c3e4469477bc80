using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests;

/// <summary>Put on a root, makes its hierarchy the framework's own, which the scene's object tree leaves out.</summary>
internal sealed class TestFrameworkRoot : Component, FrameworkObjectMarker;
