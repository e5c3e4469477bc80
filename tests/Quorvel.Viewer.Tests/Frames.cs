using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>Steps the headless engine.</summary>
internal static class Frames
{
    public const float Step = 1f / 60f;

    public static void Run(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.Runner.Step(Step);
    }

    /// <summary>A fresh run whose folders live in <paramref name="root"/> (removed by the caller).</summary>
    public static void ResetWithFolders(string root)
    {
        Engine.Reset();
        AppFolders.Use(AppFolderPaths.Under(root));
    }
}
