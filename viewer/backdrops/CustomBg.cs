using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The photo backdrop: a picture from the gallery shown on one image per view, behind the character,
/// covering its view with the picture's own aspect (cropped, never stretched).
/// </summary>
public sealed class CustomBg : Component, ICurrentChoice
{
    public const string MimeFilter = "image/*";

    /// <summary>The largest side, in pixels, of a loaded photo.</summary>
    public int MaxSize { get; set; } = 2048;

    public List<RawImage> RawImageList { get; } = new();

    public List<AspectFitter> AspectRatioFitterList { get; } = new();

    /// <summary>A photo is the backdrop in effect.</summary>
    public bool IsCurrentChoice => AppState.PanelSwitcher?.IsCustomBgShown ?? false;

    /// <summary>The photo shown, or none before the first one loaded.</summary>
    public Texture2D? Photo { get; private set; }

    /// <summary>Opens the gallery, unless a pick is open already.</summary>
    public void SelectPhotoAndChangeBg()
    {
        if (GalleryPicker.IsBusy) return;
        PickPermission permission = GalleryPicker.Pick(OnGalleryImagePicked, "", MimeFilter, MaxSize);
        Log.Info($"Backdrop photo: gallery permission {permission}");
    }

    public void OnGalleryImagePicked(string? path)
    {
        Log.Info($"Backdrop photo: picked {path ?? "nothing (cancelled)"}");
        if (path is null) return;
        Texture2D? texture = GalleryPicker.LoadImageAtPath(path, MaxSize, markNonReadable: true, generateMipmaps: true, linearColorSpace: false);
        if (texture is null)
        {
            Log.Warning($"Backdrop photo: {path} could not be loaded; the backdrop stays as it was");
            return;
        }
        AppState.PanelSwitcher?.HandleCustomBg(true);
        foreach (RawImage image in RawImageList) image.Texture = texture;
        Texture2D? previous = Photo;
        Photo = texture;
        FixRawImgAspect();
        // Nothing shows the old photo any more; its pixels (up to MaxSize² of them) go with it.
        if (previous is not null && previous != texture) Destroy(previous);
    }

    /// <summary>Each image covers its view with the photo's aspect; nothing before a photo was loaded.</summary>
    public void FixRawImgAspect()
    {
        if (!IsAlive(Photo)) return;
        float aspect = (float)Photo!.Width / Photo.Height;
        foreach (AspectFitter fitter in AspectRatioFitterList)
        {
            fitter.Mode = AspectMode.EnvelopeParent;
            fitter.AspectRatio = aspect;
        }
    }
}
