/*
 * Shows a plain red picture, handed over as if picked from the gallery, behind the viewer's
 * character in a real window, and judges the result by the colour at chosen spots. The callback
 * passed to WindowHost.WithWindow does the driving: it builds the scene, picks the photo, captures
 * the main view, opens the background panel and captures the split screen. It returns both
 * captures with the projected positions, so the colour checks after it need no live scene.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.Viewer;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests.Viewer;

/// <summary>A photo from the gallery behind the character in the main view and in the split screen's view, never over it.</summary>
[Collection(WindowCollection.Name)]
public class PhotoBackdropWindowTests
{
    [Fact]
    public void APickedPhotoFillsTheMainViewAndTheSubViewBehindTheCharacter()
    {
        string photo = Path.Combine(Path.GetTempPath(), $"quorvel-photo-{Guid.NewGuid():N}.png");
        var red = new Texture2D(64, 48);
        // Pixels take four bytes each. Red 230 of 255 is about 0.9, well over the 0.6 that Red
        // asks for, and the last byte makes the pixel opaque.
        for (int i = 0; i < red.Pixels.Length; i += 4) (red.Pixels[i], red.Pixels[i + 3]) = (230, 255);
        File.WriteAllBytes(photo, red.EncodeToPng()!);
        try
        {
            (ScreenImage main, ScreenImage split, Vector2 chest, Vector2 subChest, Rect subView) = WindowHost.WithWindow(1280, 720, host =>
            {
                ViewerScene.Parts scene = ViewerScene.Build();
                GalleryPicker.Source = new DesktopGalleryPicker(photo);
                for (int i = 0; i < 5; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
                scene.CustomBg.SelectPhotoAndChangeBg();
                // The photo is read on a worker thread before the pick is answered.
                for (int i = WindowHost.FramesUntilPickAnswered(host); i < 5; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
                ScreenImage first = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                // Projected before the panel opens, so that the point belongs to the view in the
                // first capture.
                Vector3 at = scene.MainCamera.WorldToScreenPoint(scene.CameraTarget.Position);
                scene.Switcher.HandleBackground(true);
                for (int i = 0; i < 3; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
                ScreenImage second = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
                Vector3 subAt = scene.Split.SubCamera.WorldToScreenPoint(scene.CameraTarget.Position);
                return (first, second, new Vector2(at.X, at.Y), new Vector2(subAt.X, subAt.Y), scene.Split.SubCamera.PixelRect);
            });
            main.SavePng(WindowHost.PngPath("viewer-photo-backdrop"));
            split.SavePng(WindowHost.PngPath("viewer-photo-backdrop-split"));

            static bool Red(Color c) => c.R > 0.6f && c.G < 0.2f && c.B < 0.2f;
            // No colour passes both tests: Red needs blue under 0.2, Figure needs it over 0.25.
            static bool Figure(Color c) => c.B > 0.25f && c.B > 1.5f * c.R;
            PixelAssert.Dominated(main, 300, 360, Red, "the photo in the main view");
            PixelAssert.Dominated(main, chest.X, chest.Y, Figure, "the character over the photo in the main view");
            PixelAssert.Dominated(split, subView.X + 20, subView.Y + 20, Red, "the photo in the sub view");
            PixelAssert.Dominated(split, subChest.X, subChest.Y, Figure, "the character over the photo in the sub view");
            // The same point was red in the main view, so this shows that the photo gave way to
            // the panel there.
            PixelAssert.Dominated(split, 300, 360, c => !Red(c), "the panel half, where no photo shows");
        }
        finally
        {
            File.Delete(photo);
        }
    }
}
