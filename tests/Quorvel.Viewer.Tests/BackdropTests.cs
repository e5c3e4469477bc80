/*
 * Runs the backdrop parts together in a small scene: CustomBg puts a picked photo on the image and
 * fitter listed with it, PanelSwitcher shows or hides the photo canvas, and BackgroundChange sets
 * the sky and restores it on Cancel. The constructor wires these objects and runs frames before a
 * test reaches them through the fields or AppState. Photos are real PNG files in a temporary
 * folder, and Pick plays the user by queueing the path that the gallery returns.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>Sky presets against the gallery photo, the panel's Cancel, and the photo's picks, fit and release.</summary>
public sealed class BackdropTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"quorvel-backdrop-test-{Guid.NewGuid():N}");
    private readonly SceneObject _photoCanvas;
    private readonly CustomBg _customBg;
    private readonly RawImage _image;
    private readonly AspectFitter _fitter;

    public BackdropTests()
    {
        Engine.Reset();
        Directory.CreateDirectory(_folder);
        var camera = new SceneObject("SubCamera").AddComponent(new Camera { ClearMode = CameraClearMode.Sky });
        var canvas = new SceneObject("PhotoCanvas").AddComponent(new Canvas { Mode = CanvasMode.CameraBackground, Camera = camera });
        _photoCanvas = canvas.SceneObject;
        var imageObject = new SceneObject("Photo");
        imageObject.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        imageObject.AddComponent<RectTransform>().Stretch();
        _image = imageObject.AddComponent<RawImage>();
        _fitter = imageObject.AddComponent<AspectFitter>();
        // Hidden at the start, so a test that finds the canvas active knows that the pick turned
        // it on.
        _photoCanvas.SetActive(false);

        var switcher = new SceneObject("Switcher").AddComponent<PanelSwitcher>();
        switcher.CustomBgCanvasList.Add(_photoCanvas);
        new SceneObject("Backdrops").AddComponent<BackgroundChange>();
        _customBg = new SceneObject("CustomBg").AddComponent<CustomBg>();
        _customBg.RawImageList.Add(_image);
        _customBg.AspectRatioFitterList.Add(_fitter);
        Frames.Run();
    }

    public void Dispose()
    {
        Engine.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The cast relies on GalleryPicker.Source being the queued picker; another source would throw
    /// here.
    /// </summary>
    private static QueuedGalleryPicker Picker => (QueuedGalleryPicker)GalleryPicker.Source;

    private string Png(string name, int width, int height)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, new Texture2D(width, height).EncodeToPng()!);
        return path;
    }

    /// <summary>Opens the picker, answers it, and runs the frames the answer takes to arrive.</summary>
    private void Pick(string? path)
    {
        // The request goes out before its answer is queued, and a null path answers it as a
        // cancelled pick.
        _customBg.SelectPhotoAndChangeBg();
        Picker.Answers.Enqueue(path);
        Frames.Run(2);
    }

    [Fact]
    public void APickedPhotoShowsOnTheBackgroundCanvasAndAPresetThenHidesItAndSetsItsSky()
    {
        Pick(Png("photo.png", 64, 32));
        Assert.True(_photoCanvas.ActiveSelf);
        Assert.Same(_customBg.Photo, _image.Texture);
        Assert.False(_image.Texture!.IsReadable);

        Material dusk = SkyPresets.Get(SkyPresets.Dusk)!;
        new SceneObject("DuskButton").AddComponent(new BackgroundChangeButton { ThisSkyBoxMat = dusk }).HandleBackgroundChange();
        Assert.False(_photoCanvas.ActiveSelf);
        Assert.Same(dusk, RenderSettings.SkyMaterial);
    }

    [Fact]
    public void CancelPutsBackTheSkySavedWhenThePanelOpenedAndDoesNothingBeforeASave()
    {
        BackgroundChange change = AppState.BackgroundChange!;
        Material day = SkyPresets.Get(SkyPresets.Day)!, night = SkyPresets.Get(SkyPresets.Night)!;
        change.ChangeSkyboxAndGround(night);
        // Nothing has been saved yet, so this must leave night in place.
        change.SetPrevMat();
        Assert.Same(night, RenderSettings.SkyMaterial);

        change.ChangeSkyboxAndGround(day);
        change.SavePrevMat();
        change.ChangeSkyboxAndGround(night);
        change.SetPrevMat();
        Assert.Same(day, RenderSettings.SkyMaterial);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancelAlsoPutsBackWhetherThePhotoCoveredTheSky(bool photoAtOpening)
    {
        RenderSettings.SkyMaterial = SkyPresets.Get(SkyPresets.Night);
        Pick(Png("photo.png", 16, 16));
        BackgroundChange change = AppState.BackgroundChange!;
        // The pick switched the canvas on; this sets the state the panel opens with, and
        // SavePrevMat has to come after it to store that state.
        AppState.PanelSwitcher!.HandleCustomBg(photoAtOpening);
        change.SavePrevMat();
        if (photoAtOpening) new SceneObject("Day").AddComponent(new BackgroundChangeButton { ThisSkyBoxMat = SkyPresets.Get(SkyPresets.Day) }).HandleBackgroundChange();
        else Pick(Png("another.png", 16, 16));
        // Confirms that the change above flipped the canvas, as otherwise the check after Cancel
        // would pass without anything being restored.
        Assert.NotEqual(photoAtOpening, _photoCanvas.ActiveSelf);
        change.SetPrevMat();
        Assert.Equal(photoAtOpening, _photoCanvas.ActiveSelf);
    }

    [Fact]
    public void ASecondPickWhileThePickerIsOpenIsIgnored()
    {
        _customBg.SelectPhotoAndChangeBg();
        // The first request has not been answered, so the second must not open the picker again.
        _customBg.SelectPhotoAndChangeBg();
        Assert.Single(Picker.Opened);
        Assert.Equal(("", CustomBg.MimeFilter), Picker.Opened[0]);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("not an image")]
    [InlineData("missing file")]
    public void ACancelledOrUnloadablePickLeavesTheBackdropAsItWasWithALogLine(string answer)
    {
        string first = Png("first.png", 40, 20);
        Pick(first);
        Texture2D shown = _customBg.Photo!;
        string garbage = Path.Combine(_folder, "garbage.png");
        File.WriteAllText(garbage, "no picture here");
        using LogCapture log = Log.Capture();

        // garbage.png exists but holds plain text, while gone.png was not written, so one fails as
        // an image and the other as a file.
        Pick(answer switch { "cancelled" => null, "not an image" => garbage, _ => Path.Combine(_folder, "gone.png") });

        Assert.Same(shown, _image.Texture);
        // A photo may be released once its successor has loaded, so a failed pick must leave it
        // alive.
        Assert.True(EngineObject.IsAlive(shown));
        Assert.True(_photoCanvas.ActiveSelf);
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void ALargePhotoLoadsWithinTheLargestSideAndCoversItsViewWithItsOwnAspectAtOnceAndAfterAResize()
    {
        Pick(Png("large.png", 4000, 3000));
        Texture2D photo = _customBg.Photo!;
        // 4000 is scaled to 2048, a factor of 0.512, and 3000 * 0.512 = 1536 keeps the 4:3 shape.
        Assert.Equal((2048, 1536), (photo.Width, photo.Height));
        AssertCovers();

        // In this portrait view a 4:3 photo must be about 1707 wide to fill the height of 1280, so
        // it overhangs the sides.
        Screen.SetSize(720, 1280);
        Frames.Run();
        AssertCovers();
    }

    private void AssertCovers()
    {
        Rect view = new(0, 0, Screen.Width, Screen.Height), shown = _image.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(AspectMode.EnvelopeParent, _fitter.Mode);
        Assert.Equal(4f / 3f, shown.Width / shown.Height, 3);
        // Half a pixel of slack on each side allows for rounding.
        Assert.True(shown.XMin <= view.XMin + 0.5f && shown.XMax >= view.XMax - 0.5f && shown.YMin <= view.YMin + 0.5f && shown.YMax >= view.YMax - 0.5f,
            $"{shown} covers {view}");
    }

    [Fact]
    public void ANewPhotoReleasesTheOneBeforeOnceTheImagesShowTheNewOne()
    {
        Pick(Png("one.png", 20, 20));
        Texture2D first = _customBg.Photo!;
        Pick(Png("two.png", 30, 20));
        Assert.NotSame(first, _customBg.Photo);
        Assert.Same(_customBg.Photo, _image.Texture);
        Assert.True(first.IsDestroyed);
        // 30 / 20 = 1.5, so the fitter has taken the new photo's shape instead of the square one
        // before it.
        Assert.Equal(1.5f, _fitter.AspectRatio, 4);
    }
}
