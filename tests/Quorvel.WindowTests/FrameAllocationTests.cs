using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

[Collection(WindowCollection.Name)]
public class FrameAllocationTests
{
    /// <summary>Any object made per frame would cost at least 24 bytes a frame.</summary>
    private const int Frames = 100;
    private const long Budget = 1024;

    [Fact]
    public void Frames_with_meshes_immediate_lines_and_labels_allocate_nothing_once_warm()
    {
        long allocated = WindowHost.WithWindow(640, 360, host =>
        {
            TestScene.AddCamera("perspective", new Rect(0, 0, 0.5f, 1), Color.Black, new Vector3(0, 0, -5));
            TestScene.AddCamera("orthographic", new Rect(0.5f, 0, 0.5f, 1), Color.Black, new Vector3(0, 0, -5), orthographic: true);
            TestScene.AddLight(Vector3.UnitZ);
            TestScene.AddBox("box", Vector3.Zero, Color.Red);
            Material lines = TestScene.StateMaterial(Color.Green, compare: DepthCompare.Always);
            Mesh sphere = UnitMeshPool.Get.GetUnitSphere()!;
            RenderHook.Add(_ =>
            {
                lines.SetPass(0);
                Draw.Begin(DrawMode.Lines);
                Draw.Vertex(Vector3.Zero);
                Draw.Vertex(Vector3.One);
                Draw.End();
                Draw.DrawMeshNow(sphere, Matrix4x4.Identity);
            });
            GuiHook.Add(() => Gui.Label(new Rect(0, 0, 100, 20), "label"));
            for (int i = 0; i < 10; i++) host.RunFrame(WindowHost.DefaultDeltaTime);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.True(allocated < Budget, $"{allocated} bytes allocated over {Frames} frames");
    }
}
