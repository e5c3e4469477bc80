using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Platform.RaylibBackend;
using Quorvel.Shapes;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Every mannequin body side by side, posed by each clip and drawn lit, one picture per clip in
/// TestResults/window/mannequins-*.png for people to look at; in every picture the middle of each
/// figure's skull shows that body's colour, lit.
/// </summary>
[Collection(WindowCollection.Name)]
public class MannequinWindowTests
{
    private const int Width = 1280, Height = 420;
    private const float Spacing = 2.2f;
    private static readonly Color Background = new(0.16f, 0.17f, 0.2f);

    /// <summary>The colour is the body's colour lit more or less brightly: the same proportions between its channels.</summary>
    private static bool ShadeOf(Color body, Color c)
    {
        float scale = (c.R + c.G + c.B) / (body.R + body.G + body.B);
        return scale > 0.2f && MathF.Abs(c.R - body.R * scale) < 0.06f && MathF.Abs(c.G - body.G * scale) < 0.06f && MathF.Abs(c.B - body.B * scale) < 0.06f;
    }

    public static TheoryData<string> ClipNames() => new(PoseClipLibrary.LoadBuiltIn().Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_body_shows_the_pose(string clip)
    {
        var figures = new List<SceneObject>();
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("mannequins-" + clip.Replace(' ', '-'), Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 1.0f, 5.6f));
            camera.Transform.Rotation = Quat.LookRotation(new Vector3(0, -0.03f, -1));
            camera.FieldOfView = 33f;
            TestScene.AddLight(new Vector3(-0.4f, -0.8f, -0.5f));
            for (int i = 0; i < MannequinBody.All.Count; i++)
            {
                MannequinBody body = MannequinBody.All[i];
                SceneObject figure = Mannequin.Build(body, body.Height);
                // Left to right on the screen, which looks at the figures' fronts.
                figure.Transform.Position = new Vector3((1.5f - i) * Spacing, 0, 0);
                figure.GetComponent<Animator>()!.Play(clip);
                figures.Add(figure);
            }
        }, frames: 3);

        for (int i = 0; i < figures.Count; i++)
        {
            MannequinBody body = MannequinBody.All[i];
            Transform head = figures[i].GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.Head)!;
            // The skull's middle sits a quarter of the head's length above the head's joint.
            Vector3 p = camera.WorldToScreenPoint(head.TransformPoint(new Vector3(0, 0.27f * body.HeadLength * body.Height, 0)));
            PixelAssert.Dominated(image, p.X, p.Y, c => ShadeOf(body.Color, c), $"{body.Name}'s head in '{clip}'");
        }
    }

    /// <summary>The GPU copy of a posed mesh is rewritten each frame: after a new pose the old one is gone from the picture.</summary>
    [Fact]
    public void A_new_pose_replaces_the_old_one_on_screen()
    {
        WindowHost.WithWindow(400, 400, host =>
        {
            Camera camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0.9f, 4.5f));
            camera.Transform.Rotation = Quat.LookRotation(-Vector3.UnitZ);
            TestScene.AddLight(new Vector3(-0.4f, -0.8f, -0.5f));
            MannequinBody body = MannequinBody.Man;
            SceneObject figure = Mannequin.Build(body, body.Height);
            Transform head = figure.GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.Head)!;
            host.RunFrame(WindowHost.DefaultDeltaTime);
            Vector3 standingHead = camera.WorldToScreenPoint(head.Position + new Vector3(0, 0.05f, 0));
            ScreenImage standing = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            PixelAssert.Dominated(standing, standingHead.X, standingHead.Y, c => ShadeOf(body.Color, c), "the standing head");

            figure.GetComponent<Animator>()!.Play("lying");
            ScreenImage lying = host.RunFrame(WindowHost.DefaultDeltaTime, capture: true)!;
            lying.SavePng(WindowHost.PngPath("mannequin-after-new-pose"));
            PixelAssert.Is(Background, lying, standingHead.X, standingHead.Y, "where the standing head was");
            Vector3 lyingHead = camera.WorldToScreenPoint(head.TransformPoint(new Vector3(0, 0.27f * body.HeadLength * body.Height, 0)));
            PixelAssert.Dominated(lying, lyingHead.X, lyingHead.Y, c => ShadeOf(body.Color, c), "the lying head");
            return true;
        });
    }

    private static Vector3 SkullMiddle(SceneObject figure, MannequinBody body) =>
        figure.GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.Head)!.TransformPoint(new Vector3(0, 0.27f * body.HeadLength * body.Height, 0));

    /// <summary>Two copies of one template side by side, each in its own pose; the template between them, kept under an inactive shelf, is not drawn.</summary>
    [Fact]
    public void Copies_of_a_template_stand_in_their_own_poses()
    {
        MannequinBody body = MannequinBody.Woman;
        var copies = new List<(SceneObject Figure, string Clip)>();
        SceneObject template = null!;
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("mannequin-copies", 640, 420, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 0.9f, 5f));
            camera.Transform.Rotation = Quat.LookRotation(-Vector3.UnitZ);
            camera.FieldOfView = 33f;
            TestScene.AddLight(new Vector3(-0.4f, -0.8f, -0.5f));
            var shelf = new SceneObject("templates");
            shelf.SetActive(false);
            template = Mannequin.Build(body, body.Height);
            template.Transform.SetParent(shelf.Transform, false);
            foreach (var (clip, x) in new[] { ("reaching", 1.1f), ("kneeling", -1.1f) })
            {
                var stage = new SceneObject("stage " + clip);
                stage.Transform.Position = new Vector3(x, 0, 0);
                SceneObject figure = SceneObject.Instantiate(template, stage.Transform)!;
                figure.GetComponent<Animator>()!.Play(clip);
                copies.Add((figure, clip));
            }
        }, frames: 3);

        foreach (var (figure, clip) in copies)
        {
            Vector3 p = camera.WorldToScreenPoint(SkullMiddle(figure, body));
            PixelAssert.Dominated(image, p.X, p.Y, c => ShadeOf(body.Color, c), $"the head of the copy in '{clip}'");
        }
        Vector3 shelved = camera.WorldToScreenPoint(SkullMiddle(template, body));
        PixelAssert.Is(Background, image, shelved.X, shelved.Y, "where the shelved template's head would be");
    }
}
