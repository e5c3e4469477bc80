using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

// Tests share the one engine instance, so they run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
