/*
 * Builds GUI and sprite scenes in a real window and checks both the components' state and the
 * pixels drawn. The widget test lays out its controls with Canvas and Place, lets the touches of
 * Script play over 31 frames, and captures the last one. Touch points, rects and probed pixels
 * share one coordinate system, counted from the window's bottom left, so moving a control means
 * moving its touches and probes too. The other tests ask the window whether it can draw the
 * shipped texts, and check the order in which half-transparent sprites blend.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// A split view: a photo backdrop and a panel on the right camera's canvases, every control on an
/// overlay over the left half, driven by scripted touches and read back from the pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public class WidgetWindowTests
{
    /// <summary>
    /// The main camera has the left 320 columns and the sub camera the right 320. The script's
    /// touches and the overlay's rects are written for this size.
    /// </summary>
    private const int Width = 640, Height = 360;
    private static readonly Color ButtonBlue = new(0.1f, 0.2f, 0.9f);
    private static readonly Color FillYellow = new(0.9f, 0.8f, 0.1f);
    private static readonly Color TrackGray = new(0.3f, 0.3f, 0.3f);
    private static readonly Color CheckGreen = new(0.1f, 0.8f, 0.2f);
    private static readonly Color PanelPurple = new(0.5f, 0.1f, 0.6f);
    private static readonly Color RowA = new(0.8f, 0.2f, 0.2f);
    private static readonly Color RowB = new(0.2f, 0.7f, 0.7f);
    private static readonly Color PhotoOrange = new(0.9f, 0.5f, 0.1f);

    /// <summary>Touch script: click the button, click the toggle, drag the slider, drag the list up by 60.</summary>
    private static ScriptedInputSource Script() => new ScriptedInputSource()
        .TouchAt(2, 0, 60, 320).Lift(4, 0)
        .TouchAt(6, 0, 220, 320).Lift(8, 0)
        .TouchAt(10, 0, 40, 250).TouchAt(12, 0, 150, 250).TouchAt(14, 0, 200, 250).Lift(16, 0)
        .TouchAt(18, 0, 150, 60).TouchAt(20, 0, 150, 90).TouchAt(22, 0, 150, 120).Lift(24, 0);

    [Fact]
    public void Scripted_clicks_drags_and_scrolls_change_the_widgets_and_their_pixels()
    {
        // These locals are set inside the window callback and asserted on after the window has
        // closed.
        var clicks = 0;
        Label caption = null!;
        Toggle toggle = null!;
        Slider slider = null!;
        ScrollList list = null!;
        Label topRow = null!;
        Camera sub = null!;
        ScreenImage image = WindowHost.WithWindow(Width, Height, host =>
        {
            new SceneObject("events").AddComponent<EventSystem>();
            // Must match the Japanese text expected of the localized row at the end.
            Localization.SelectedLanguage = Language.Japanese;
            TestScene.AddCamera("main", new Rect(0, 0, 0.5f, 1), new Color(0.15f, 0.15f, 0.15f));
            sub = TestScene.AddCamera("sub", new Rect(0.5f, 0, 0.5f, 1), Color.Black, new Vector3(0, 0, -5));
            TestScene.AddLight(new Vector3(0.2f, -0.4f, 1f));
            TestScene.AddBox("character", Vector3.Zero, Color.Green, scale: new Vector3(1.5f, 1.5f, 1.5f));

            // The photo is 4:3 but the right view is 320 by 360, so covering it takes a height of
            // 360 and a width of 480. Fitted inside instead, it would be 320 by 240 and leave the
            // corners black.
            Canvas backdrop = Canvas("backdrop", CanvasMode.CameraBackground, sub);
            RectTransform photo = Place("photo", backdrop, 0, 0, 0, 0);
            photo.Add(new RawImage { Texture = Solid(PhotoOrange, 4, 3) });
            photo.Add(new AspectFitter { Mode = AspectMode.EnvelopeParent, AspectRatio = 4f / 3f });
            Canvas panelCanvas = Canvas("panel canvas", CanvasMode.Camera, sub);
            Place("panel", panelCanvas, 10, 10, 60, 60).Add(new Image { Color = PanelPurple });
            Place("name", panelCanvas, 80, 10, 200, 60).Add(new Label { Text = "キャラクター変更：お気に入りのポーズを選んでください", FontSize = 18 });

            Canvas overlay = Canvas("overlay", CanvasMode.Overlay, null);
            // The button spans 10 to 110 by 300 to 340, so the touch at (60, 320) hits its centre.
            RectTransform buttonRect = Place("button", overlay, 10, 300, 100, 40);
            buttonRect.Add(new Image { Color = ButtonBlue });
            var button = buttonRect.Add(new Button());
            caption = Place("caption", buttonRect, 0, 0, 100, 40).Add(new Label { Text = "Tap", FontSize = 18, Alignment = TextAnchor.MiddleCenter });
            // The count is raised before it is formatted, so the first click reads "Tapped 1".
            button.Clicked.AddListener(() => caption.Text = $"Tapped {++clicks}");

            // Its centre is (220, 320), where the second touch goes down and lifts; the checkmark
            // covers the middle 20 by 20 pixels.
            RectTransform toggleRect = Place("toggle", overlay, 200, 300, 40, 40);
            toggleRect.Add(new Image { Color = TrackGray });
            RectTransform check = Place("check", toggleRect, 10, 10, 20, 20);
            toggle = toggleRect.Add(new Toggle { Checkmark = check.Add(new Image { Color = CheckGreen }) });

            // The track runs from x 40 to 240. The drag ends at 200, which makes (200 - 40) / 200
            // = 0.8.
            RectTransform track = Place("slider", overlay, 40, 240, 200, 20);
            track.Add(new Image { Color = TrackGray });
            RectTransform fill = Place("fill", track, 0, 0, 0, 0);
            fill.Add(new Image { Color = FillYellow });
            slider = track.Add(new Slider { FillRect = fill });

            // The list shows 120 pixels, four rows of 30, out of 240 for all eight, so it can
            // scroll by up to 120 and the drag's 60 is not cut short.
            RectTransform viewport = Place("list", overlay, 40, 20, 200, 120);
            viewport.Add(new Image { Color = Color.Black });
            list = viewport.Add(new ScrollList { CellSize = new Vector2(0, 30) });
            list.Content = Place("content", viewport, 0, 0, 0, 0);
            for (int i = 0; i < 8; i++)
            {
                RectTransform row = Place($"row {i}", list.Content, 0, 0, 0, 0);
                // Alternating colours expose a scroll that is off by one row: at 30 instead of 60,
                // row 1 would be on top in RowB.
                row.Add(new Image { Color = i % 2 == 0 ? RowA : RowB });
                // The drag starts on a row, so with a button on each row the test also shows that
                // a button does not keep the list from scrolling.
                row.Add(new Button());
                RectTransform text = Place("text", row, 4, 0, 150, 30);
                var label = text.Add(new Label { Text = $"Row {i}", FontSize = 16, Alignment = TextAnchor.MiddleLeft });
                if (i != 2) continue; // the top row once scrolled
                topRow = label;
                // Replaces the "Row 2" set above with the text for this key in the selected
                // language.
                text.Add(new LocalizedText { Key = "panel.characters" });
            }

            // The script's last lift comes at 24, so these 30 frames play all of it, and the extra
            // captured frame shows the widgets at rest.
            for (int i = 0; i < 30; i++) host.RunFrame(WindowHost.DefaultDeltaTime);
            ScreenImage shot = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            shot.SavePng(WindowHost.PngPath("widgets"));
            return shot;
        }, Script());

        // Exactly one: the touches on the toggle, slider and list must not reach the button.
        Assert.Equal(1, clicks);
        Assert.Equal("Tapped 1", caption.Text);
        Assert.True(toggle.IsOn);
        Assert.Equal(0.8f, slider.Value, 3);
        // The finger rises from y 60 to 120. The colours below cannot replace this check, since
        // row 0 has the same colour as row 2 and an unscrolled list would look alike.
        Assert.Equal(60f, list.ScrollPosition);
        Assert.Equal("キャラクター変更", topRow.Text);

        // Five pixels in from the corner, clear of the centred caption.
        PixelAssert.Is(ButtonBlue, image, 15, 305, "the button's image, untinted once released");
        PixelAssert.Is(CheckGreen, image, 220, 320, "the toggle's checkmark, shown once on");
        // The fill ends at x 200, so 190 lies inside it and 230 beyond it.
        PixelAssert.Is(FillYellow, image, 190, 250, "the slider's fill up to 0.8");
        PixelAssert.Is(TrackGray, image, 230, 250, "the slider's track beyond the value");
        // Scrolled by 60: rows 2, 3, 4 and 5 show, row 2 at the top (110–140).
        PixelAssert.Is(RowA, image, 230, 135, "row 2 at the top of the list");
        // Row 3 covers 80 to 110. The column at 230 is right of the rows' text, which ends at 194.
        PixelAssert.Is(RowB, image, 230, 105, "row 3 under it");
        // The list's top edge is 140. Without clipping, row 1 would cover 140 to 170 and show RowB
        // here.
        PixelAssert.Is(new Color(0.15f, 0.15f, 0.15f), image, 230, 150, "the main camera's clear above the clipped list");
        PixelAssert.Is(PhotoOrange, image, Width - 10, Height - 10, "the photo behind the sub camera's scene");
        PixelAssert.Is(PanelPurple, image, Width / 2 + 40, 40, "the panel over the sub camera's scene");
        Vector3 box = sub.WorldToScreenPoint(Vector3.Zero);
        PixelAssert.Dominated(image, box.X, box.Y, Hue.LitGreen, "the character in front of the photo");
    }

    [Fact]
    public void Every_character_of_both_languages_has_a_glyph()
    {
        (string Key, string Code, string Text)[] texts =
            ShippedStrings.Load().SelectMany(entry => entry.Value.Select(text => (entry.Key, text.Key, text.Value))).ToArray();
        // Without this, a language with no texts at all would pass the glyph check unnoticed.
        Assert.All(Localization.Languages, language => Assert.Contains(texts, t => t.Code == language.Code));
        (bool[] drawable, bool missing) = WindowHost.WithWindow(64, 64, host =>
            (texts.Select(t => host.CanDraw(t.Text)).ToArray(), host.CanDraw("\U0010FFFD")));
        // The answers were collected into an array while the window was open, in the order of the
        // texts, so zipping pairs each answer with its own text.
        Assert.All(texts.Zip(drawable), t => Assert.True(t.Second, $"no glyph for a character of '{t.First.Key}' in {t.First.Code}: \"{t.First.Text}\""));
        // A private-use code point at the very end of Unicode. A false here proves that CanDraw
        // can say no, which gives the passes above their meaning.
        Assert.False(missing);
    }

    [Fact]
    public void Sprites_blend_farthest_first_after_opaque_meshes_and_hide_behind_nearer_ones()
    {
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("sprites", 320, 240, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Color.Black, new Vector3(0, 0, -5));
            // Made nearer first: only drawing the farther one first blends them right.
            AddSprite("near blue", new Vector3(-1, 0, 0), Color.Blue, pixelsPerUnit: 1f);
            // Two texels at 0.5 per unit make a sprite 4 units wide, from -2 to 2. The blue one is
            // 2 units wide, from -2 to 0, so they overlap on the left only.
            AddSprite("far red", new Vector3(0, 0, 1), Color.Red, pixelsPerUnit: 0.5f);
            TestScene.AddMesh("nearer box", UnitMeshPool.Get.GetUnitBox()!, new Vector3(1, 0, -1), TestScene.StateMaterial(Color.Green), scale: new Vector3(1, 1, 0.1f));
        });
        // Seen from z -5, the line to this point crosses z 0 at x 1.25, right of the blue sprite,
        // and passes above the green box.
        Vector3 redOnly = camera.WorldToScreenPoint(new Vector3(1.5f, 1.5f, 1));
        Vector3 both = camera.WorldToScreenPoint(new Vector3(-0.5f, 0, 0));
        Vector3 hidden = camera.WorldToScreenPoint(new Vector3(0.8f, 0.2f, -1));
        PixelAssert.Is(new Color(0.5f, 0, 0), image, redOnly.X, redOnly.Y, "half-transparent red over black", tolerance: 0.03f);
        // Red at half strength over black gives (0.5, 0, 0), and blue over that gives (0.25, 0,
        // 0.5). Blended in the wrong order, the result would be (0.5, 0, 0.25).
        PixelAssert.Is(new Color(0.25f, 0, 0.5f), image, both.X, both.Y, "blue over red over black", tolerance: 0.03f);
        PixelAssert.Dominated(image, hidden.X, hidden.Y, Hue.FlatGreen, "the nearer box over the sprite");
    }

    private static void AddSprite(string name, Vector3 position, Color color, float pixelsPerUnit)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        // The texture is opaque; the half transparency comes from the renderer's colour.
        o.AddComponent(new SpriteRenderer { Sprite = Sprite.FromTexture(Solid(color, 2, 2), pixelsPerUnit: pixelsPerUnit), Color = new Color(1, 1, 1, 0.5f) });
    }

    private static Canvas Canvas(string name, CanvasMode mode, Camera? camera)
    {
        var canvas = new SceneObject(name).AddComponent(new Canvas { Mode = mode, Camera = camera });
        return canvas;
    }

    /// <summary>A rect by bottom-left corner and size from its parent's bottom left; zero size stretches over the parent.</summary>
    private static RectTransform Place(string name, Component parent, float x, float y, float width, float height)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // With anchors and pivot all at zero, the anchored position is the distance from the
        // parent's bottom-left corner to this rect's own.
        var rect = o.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
        // Both sizes must be zero to stretch, and x and y are then ignored.
        if (width == 0 && height == 0) rect.Stretch();
        else
        {
            rect.AnchoredPosition = new Vector2(x, y);
            rect.SizeDelta = new Vector2(width, height);
        }
        return rect;
    }

    private static Texture2D Solid(Color color, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // The cast cuts the fraction off, so 0.9 becomes 229, or about 0.898 when read back.
            // Components must lie between 0 and 1.
            pixels[i] = (byte)(color.R * 255);
            pixels[i + 1] = (byte)(color.G * 255);
            pixels[i + 2] = (byte)(color.B * 255);
            pixels[i + 3] = 255;
        }
        return new Texture2D(width, height, pixels) { Filter = FilterMode.Point };
    }
}
