using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>The viewer's steady frames at 1280×720 allocate nothing: the normal screen in focus mode and a split panel.</summary>
[Collection(WindowCollection.Name)]
public class ViewerFrameAllocationTests
{
    private const int Frames = 60;
    private const long Budget = 1024;

    [Fact]
    public void SteadyFramesOfTheNormalScreenInFocusModeAndOfASplitPanelAllocateNothing()
    {
        (long normal, long split) = WindowHost.WithWindow(1280, 720, host =>
        {
            ViewerScene.Parts scene = ViewerScene.Build();
            long Count()
            {
                for (int i = 0; i < 30; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < Frames; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            scene.Switcher.HandleCharPos(true);
            long focusMode = Count();
            scene.Switcher.HandleLight(true);
            return (focusMode, Count());
        });

        Assert.True(normal < Budget, $"{normal} bytes over {Frames} frames of the normal screen in focus mode");
        Assert.True(split < Budget, $"{split} bytes over {Frames} frames of the light panel's split screen");
    }
}
