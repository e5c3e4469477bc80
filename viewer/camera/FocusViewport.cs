using System.Runtime.InteropServices;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// While focus mode shows in a portrait (or square) window, where its panels cannot leave the middle
/// free, the main camera draws into the largest part of the window that no widget covers, so the
/// character and the focus gizmo at its feet stay in sight and in reach. A landscape window keeps the
/// whole view: its panels stand beside the character. Leaving focus mode gives the camera the whole window back.
/// </summary>
public sealed class FocusViewport : Component
{
    private static readonly Rect WholeWindow = new(0f, 0f, 1f, 1f);
    private readonly List<Rect> _widgets = new(), _fittedWidgets = new();
    private Vector2 _fittedScreen;
    private Rect _fitted;

    public Camera? MainCamera { get; set; }

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    protected override void OnDisable()
    {
        if (MainCamera is not null) MainCamera.Rect = WholeWindow;
    }

    private void Fit()
    {
        if (MainCamera is null) return;
        MainCamera.Rect = WindowShape.IsPortrait ? FreeViewport() : WholeWindow;
    }

    /// <summary>The free part of the window, a padding in from the widgets around it, as a viewport; the whole window when nothing is free.</summary>
    private Rect FreeViewport()
    {
        ShownWidgets.Collect(_widgets);
        var screen = new Vector2(Screen.Width, Screen.Height);
        // The widgets stand still from frame to frame: search again only when they or the window changed.
        if (screen == _fittedScreen && CollectionsMarshal.AsSpan(_widgets).SequenceEqual(CollectionsMarshal.AsSpan(_fittedWidgets))) return _fitted;
        _fittedScreen = screen;
        _fittedWidgets.Clear();
        _fittedWidgets.AddRange(_widgets);
        return _fitted = Fitted(screen.X, screen.Y);
    }

    private Rect Fitted(float width, float height)
    {
        Rect free = FreeArea.Largest(new Rect(0f, 0f, width, height), CollectionsMarshal.AsSpan(_widgets));
        float inset = Ui.Padding * height / ViewerScene.ReferenceHeight;
        if (free.Width <= 4f * inset || free.Height <= 4f * inset) return WholeWindow;
        return new Rect((free.X + inset) / width, (free.Y + inset) / height, (free.Width - 2f * inset) / width, (free.Height - 2f * inset) / height);
    }
}
