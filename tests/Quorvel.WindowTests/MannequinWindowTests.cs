using Quorvel.Platform.RaylibBackend;
using Quorvel.WindowTests.Support;

namespace Quorvel.WindowTests;

/// <summary>
/// Every mannequin body side by side, posed by each clip and drawn lit, one picture per clip in
/// TestResults/window/mannequins-*.png for people to look at; the head of a standing and of a lying
/// figure shows the body's colour.
/// </summary>
[Collection(WindowCollection.Name)]
public class MannequinWindowTests
{
    private const int Width = 960, Height = 420;
    private const float Spacing = 1.2f;
    private static readonly Color Background = new(0.16f, 0.17f, 0.2f);

    public static TheoryData<string> ClipNames() => new(PoseClipLibrary.LoadBuiltIn().Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_body_shows_the_pose(string clip)
    {
        var figures = new List<SceneObject>();
        Camera camera = null!;
        ScreenImage image = WindowHost.RenderFrames("mannequins-" + clip.Replace(' ', '-'), Width, Height, () =>
        {
            camera = TestScene.AddCamera("camera", new Rect(0, 0, 1, 1), Background, new Vector3(0, 1.0f, 6.2f));
            camera.Transform.Rotation = Quat.LookRotation(new Vector3(0, -0.08f, -1));
            camera.FieldOfView = 35f;
            TestScene.AddLight(new Vector3(-0.4f, -0.8f, -0.5f));
            for (int i = 0; i < MannequinBody.All.Count; i++)
            {
                MannequinBody body = MannequinBody.All[i];
                SceneObject figure = Mannequin.Build(body, body.Height);
                figure.Transform.Position = new Vector3((i - 1.5f) * Spacing * 1.4f, 0, 0);
                figure.GetComponent<Animator>()!.Play(clip);
                figures.Add(figure);
            }
        }, frames: 3);

        for (int i = 0; i < figures.Count; i++)
        {
            Vector3 head = figures[i].GetComponent<Animator>()!.Avatar!.GetBone(HumanoidBone.Head)!.Position;
            Vector3 p = camera.WorldToScreenPoint(head + new Vector3(0, 0.05f, 0));
            Color found = image.GetPixel((int)p.X, (int)p.Y);
            Assert.True(found != Background, $"{MannequinBody.All[i].Name} head in '{clip}' at ({(int)p.X}, {(int)p.Y}): background");
        }
    }
}
