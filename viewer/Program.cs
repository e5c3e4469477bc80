/*
 * Hands the command line to the viewer and returns its result as the process exit code.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Viewer;

return ViewerApp.Run(args);
