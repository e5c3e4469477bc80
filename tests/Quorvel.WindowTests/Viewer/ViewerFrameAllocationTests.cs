using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The viewer's steady frames at 1280×720 allocate nothing: the normal screen in focus mode and a split panel.</summary>
[Collection(WindowCollection.Name)]
public class ViewerFrameAllocationTests
{
    private const int Frames = 60;

    [Fact]
    public void SteadyFramesOfTheNormalScreenInFocusModeAndOfASplitPanelAllocateNothing()
    {
        WindowHost.WithWindow(1280, 720, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            void SteadyFramesAllocateNothing() =>
                Allocations.AssertNoneOnceWarm(() => host.RunFrame(WindowHost.DefaultDeltaTime), warmRuns: 30, measuredRuns: Frames);
            scene.Switcher.HandleCharPos(true);
            SteadyFramesAllocateNothing(); // the normal screen in focus mode
            scene.Switcher.HandleLight(true);
            SteadyFramesAllocateNothing(); // the light panel's split screen
        });
    }
}
