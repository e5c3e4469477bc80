using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>The split screen's rig: the view's and the panel's halves by the window's shape, refitted on a size change only.</summary>
public sealed class DualCameraAdjusterTests : IDisposable
{
    private readonly DualCameraAdjuster _adjuster;

    public DualCameraAdjusterTests()
    {
        Engine.Reset();
        _adjuster = new SceneObject("Rig").AddComponent(new DualCameraAdjuster
        {
            SubCamera = new SceneObject("Sub").AddComponent<Camera>(),
            SubDepthCamera = new SceneObject("SubDepth").AddComponent<Camera>(),
            SubUICamera = new SceneObject("SubUI").AddComponent<Camera>(),
        });
    }

    public void Dispose() => Engine.Reset();

    private (Rect Sub, Rect Depth, Rect Ui) Rects => (_adjuster.SubCamera!.Rect, _adjuster.SubDepthCamera!.Rect, _adjuster.SubUICamera!.Rect);

    public static TheoryData<int, int, Rect, Rect> Shapes => new()
    {
        { 720, 1280, DualCameraAdjuster.UpperHalf, DualCameraAdjuster.LowerHalf },
        { 800, 800, DualCameraAdjuster.UpperHalf, DualCameraAdjuster.LowerHalf },
        { 1280, 720, DualCameraAdjuster.RightHalf, DualCameraAdjuster.LeftHalf },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AtStartTheViewAndThePanelTakeTheirHalves(int width, int height, Rect view, Rect panel)
    {
        Screen.SetSize(width, height);
        Frames.Run();
        Assert.Equal((view, view, panel), Rects);
    }

    [Fact]
    public void ASizeChangeRefitsTheRigAndThePhotoInTheLateStepAndAnUnchangedSizeLeavesThem()
    {
        var fitter = new SceneObject("Photo").AddComponent<AspectFitter>();
        var customBg = new SceneObject("CustomBg").AddComponent<CustomBg>();
        customBg.AspectRatioFitterList.Add(fitter);
        _adjuster.CustomBg = customBg;
        Frames.Run();
        var photo = new Texture2D(40, 20);
        customBg.RawImageList.Add(new SceneObject("Image").AddComponent<RawImage>());
        GalleryPicker.Source = new QueuedGalleryPicker();
        string path = Path.Combine(AppFolders.TemporaryCachePath, "photo.png");
        File.WriteAllBytes(path, photo.EncodeToPng()!);
        customBg.OnGalleryImagePicked(path);
        fitter.Mode = AspectMode.FitInParent;
        _adjuster.SubCamera!.Rect = new Rect(0.1f, 0.1f, 0.2f, 0.2f);

        Frames.Run(2);
        Assert.Equal(new Rect(0.1f, 0.1f, 0.2f, 0.2f), _adjuster.SubCamera.Rect);
        Assert.Equal(AspectMode.FitInParent, fitter.Mode);

        Screen.SetSize(720, 1280);
        Frames.Run();
        Assert.Equal((DualCameraAdjuster.UpperHalf, DualCameraAdjuster.UpperHalf, DualCameraAdjuster.LowerHalf), Rects);
        Assert.Equal(AspectMode.EnvelopeParent, fitter.Mode);
        Assert.Equal(2f, fitter.AspectRatio, 4);
    }
}
