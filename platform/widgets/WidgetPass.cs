using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Lays out every canvas and lists its widgets in drawing order, with the clip each is seen through
/// (its camera's viewport and the lists above it). The frame runner refreshes it after the input
/// snapshot (the event system's hits use that list, so widgets made later in the frame take no
/// pointer until the next) and again before rendering. Nothing here allocates once warm.
/// </summary>
internal static class WidgetPass
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<Entry> Entries = new();
    private static readonly List<RectTransform> BareRects = new();
    private static Rect _clip;
    private static Rect _outerClip;
    private static Scene? _scene;
    private static int _version = -1;

    /// <summary>Refreshes only when widgets may have come, gone or moved since the last refresh (a ray cast between frames).</summary>
    public static void RefreshIfChanged(Scene scene)
    {
        if (scene != _scene || scene.ComponentStateVersion != _version) Refresh(scene);
    }

    public static void Refresh(Scene scene)
    {
        _scene = scene;
        _version = scene.ComponentStateVersion;
        Canvases.Clear();
        Entries.Clear();
        BareRects.Clear();
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Discover(roots[i].Transform);
        SortCanvases();
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas canvas = Canvases[i];
            if (!canvas.IsShown || canvas.GetComponent<RectTransform>() is not { Enabled: true } root) continue;
            Rect rootRect = canvas.RootRect;
            Visit(root, rootRect, fill: true, canvas.Scale, rootRect, i);
        }
    }

    /// <summary>Forgets the last scene's widgets (a fresh run).</summary>
    public static void Reset()
    {
        Canvases.Clear();
        Entries.Clear();
        BareRects.Clear();
        _scene = null;
        _version = -1;
    }

    /// <summary>The topmost widget under <paramref name="point"/> that takes the pointer, or none.</summary>
    public static RectTransform? TopHit(Vector2 point)
    {
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Hits(Entries[i], point)) return Entries[i].Rect;
        for (int i = BareRects.Count - 1; i >= 0; i--)
            if (Hits(BareRects[i], point)) return BareRects[i];
        return null;
    }

    /// <summary>Every widget under <paramref name="point"/> that takes the pointer, topmost first.</summary>
    public static void HitAll(Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        for (int i = Entries.Count - 1; i >= 0; i--)
            if (Hits(Entries[i], point)) results.Add(new RaycastResult(Entries[i].Rect.SceneObject, point));
        for (int i = BareRects.Count - 1; i >= 0; i--)
            if (Hits(BareRects[i], point)) results.Add(new RaycastResult(BareRects[i].SceneObject, point));
    }

    /// <summary>
    /// The screen rects of the widgets drawn in the last layout, as far as their clip shows them,
    /// backgrounds left out; a widget lying inside another one listed (a panel's content) is not listed itself.
    /// </summary>
    public static void CollectShown(List<Rect> results)
    {
        results.Clear();
        for (int i = 0; i < Entries.Count; i++)
        {
            Entry e = Entries[i];
            if (Canvases[e.Canvas].Mode == CanvasMode.CameraBackground || DrawnGraphic(e) is null) continue;
            Rect shown = Rect.Intersect(e.Rect.ScreenRect, e.Clip);
            if (shown.Width > 0f && shown.Height > 0f) results.Add(shown);
        }
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            if (LiesInAnother(results, i)) continue;
            results[kept++] = results[i];
        }
        results.RemoveRange(kept, results.Count - kept);
    }

    // Of two equal rects the first is kept.
    private static bool LiesInAnother(List<Rect> rects, int index)
    {
        Rect r = rects[index];
        for (int j = 0; j < rects.Count; j++)
        {
            if (j == index) continue;
            Rect o = rects[j];
            bool inside = r.XMin >= o.XMin && r.YMin >= o.YMin && r.XMax <= o.XMax && r.YMax <= o.YMax;
            if (inside && (r != o || j < index)) return true;
        }
        return false;
    }

    /// <summary>What the entry paints with, when it is drawn at all.</summary>
    private static Graphic? DrawnGraphic(Entry e) =>
        IsLive(e.Rect) && e.Rect.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic ? graphic : null;

    /// <summary>Draws the canvases of one kind: overlays (no camera) or those of <paramref name="camera"/>.</summary>
    public static void Draw(CanvasMode mode, Camera? camera)
    {
        IDrawBackend backend = Platform.Draw.Backend;
        bool begun = false;
        for (int i = 0; i < Entries.Count; i++)
        {
            Entry e = Entries[i];
            Canvas canvas = Canvases[e.Canvas];
            if (canvas.Mode != mode || (mode != CanvasMode.Overlay && canvas.Camera != camera)) continue;
            if (DrawnGraphic(e) is not { } graphic) continue;
            if (!begun)
            {
                backend.BeginWidgets();
                begun = true;
                _clip = default;
            }
            SetClip(e.Clip);
            _outerClip = e.Clip;
            graphic.Paint(e.Rect.ScreenRect, canvas.Scale);
        }
        if (begun) backend.EndWidgets();
    }

    public static void DrawOverlays() => Draw(CanvasMode.Overlay, null);

    /// <summary>A textured (or, without a texture, flat) quad over a screen rect.</summary>
    public static void Quad(Rect rect, Texture2D? texture, Rect uv, Color color) =>
        Platform.Draw.Backend.GuiImage(ToGui(rect), texture, uv, color);

    /// <summary>One line of text whose box is <paramref name="rect"/> (screen pixels).</summary>
    public static void Text(Rect rect, string text, Color color, int fontSize) =>
        Platform.Draw.Backend.GuiLabel(ToGui(rect), text, color, fontSize);

    /// <summary>Narrows the clip to <paramref name="rect"/> until <see cref="EndClipTo"/>.</summary>
    public static void ClipTo(Rect rect) => SetClip(Rect.Intersect(_outerClip, rect));

    public static void EndClipTo() => SetClip(_outerClip);

    private static void SetClip(Rect clip)
    {
        if (clip == _clip) return;
        _clip = clip;
        Platform.Draw.Backend.SetWidgetClip(clip);
    }

    private static Rect ToGui(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);

    // Background canvases never take the pointer.
    private static bool Hits(Entry e, Vector2 point) =>
        Canvases[e.Canvas].Mode != CanvasMode.CameraBackground && Hits(e.Rect, e.Clip, point);

    // A rect outside every canvas is clipped by nothing but itself.
    private static bool Hits(RectTransform bare, Vector2 point) => Hits(bare, bare.ScreenRect, point);

    private static bool Hits(RectTransform rect, Rect clip, Vector2 point) =>
        rect.RaycastTarget && IsLive(rect) && rect.ScreenRect.Contains(point) && clip.Contains(point);

    /// <summary>Still drawn and hit: not destroyed (even before removal), enabled and active.</summary>
    private static bool IsLive(RectTransform rect) => rect.IsActiveAndEnabled;

    private static bool IsLive(Transform t) => !t.SceneObject.IsDestroyed && t.SceneObject.ActiveSelf;

    private static void Discover(Transform t)
    {
        if (!IsLive(t)) return;
        SceneObject o = t.SceneObject;
        if (o.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            Canvases.Add(canvas);
            return;
        }
        if (o.GetComponent<RectTransform>() is { Enabled: true } rect) BareRects.Add(rect);
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) Discover(children[i]);
    }

    /// <summary>Stable insertion sort by kind (backgrounds, camera canvases, overlays), camera depth, sort order.</summary>
    private static void SortCanvases()
    {
        for (int i = 1; i < Canvases.Count; i++)
        {
            Canvas c = Canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(Canvases[j], c) > 0)
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }
            Canvases[j + 1] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int byKind = Kind(a).CompareTo(Kind(b));
        if (byKind != 0) return byKind;
        int byDepth = Depth(a).CompareTo(Depth(b));
        return byDepth != 0 ? byDepth : a.SortOrder.CompareTo(b.SortOrder);
    }

    private static int Kind(Canvas c) => c.Mode switch { CanvasMode.CameraBackground => 0, CanvasMode.Camera => 1, _ => 2 };

    private static float Depth(Canvas c) => c.Mode == CanvasMode.Overlay || !EngineObject.IsAlive(c.Camera) ? 0f : c.Camera!.Depth;

    private static void Visit(RectTransform rect, Rect input, bool fill, float scale, Rect clip, int canvas)
    {
        rect.Layout(input, scale, fill);
        Entries.Add(new Entry(rect, canvas, clip));
        ScrollList? list = rect.GetComponent<ScrollList>();
        bool isList = list is { IsActiveAndEnabled: true };
        Rect childClip = isList ? Rect.Intersect(clip, rect.ScreenRect) : clip;
        RectTransform? content = isList && EngineObject.IsAlive(list!.Content) && list.Content!.Transform.Parent == rect.Transform ? list.Content : null;
        IReadOnlyList<Transform> children = rect.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsLive(children[i]) || children[i].SceneObject.GetComponent<RectTransform>() is not { Enabled: true } child) continue;
            if (child == content) VisitContent(list!, child, rect.ScreenRect, scale, childClip, canvas);
            else Visit(child, rect.ScreenRect, fill: false, scale, childClip, canvas);
        }
    }

    /// <summary>A list's content spans its cells; each active child fills the next cell in sibling order.</summary>
    private static void VisitContent(ScrollList list, RectTransform content, Rect viewport, float scale, Rect clip, int canvas)
    {
        IReadOnlyList<Transform> children = content.Transform.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
            if (IsLive(children[i]) && children[i].SceneObject.GetComponent<RectTransform>() is { Enabled: true }) count++;
        content.Layout(list.ContentRect(viewport, scale, count), scale, fill: true);
        Entries.Add(new Entry(content, canvas, clip));
        int cell = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!IsLive(children[i]) || children[i].SceneObject.GetComponent<RectTransform>() is not { Enabled: true } child) continue;
            Visit(child, list.CellRect(cell++, content.ScreenRect, scale), fill: true, scale, clip, canvas);
        }
    }

    private readonly record struct Entry(RectTransform Rect, int Canvas, Rect Clip);
}
