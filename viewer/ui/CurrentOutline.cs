using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// Outlines a list's element while it is the choice in effect, the same way in every list: four
/// light edges over the element, apart from the favourite star's colour and corner. It follows the
/// choice late in each frame, however the choice changed (a press, a Cancel, a new language).
/// </summary>
public sealed class CurrentOutline : Component
{
    public static readonly Color EdgeColor = new(0.55f, 0.85f, 1f, 1f);
    public const float Thickness = 3f;

    public SceneObject? Outline { get; set; }

    public ICurrentChoice? Choice { get; set; }

    /// <summary>Outlines <paramref name="element"/> while <paramref name="choice"/> is in effect; the edges go last, over its content.</summary>
    public static CurrentOutline Add(RectTransform element, ICurrentChoice choice)
    {
        RectTransform frame = Ui.Fill("current outline", element);
        Edge(frame, "bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, Thickness));
        Edge(frame, "top", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -Thickness), Vector2.Zero);
        Edge(frame, "left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(Thickness, 0f));
        Edge(frame, "right", new Vector2(1f, 0f), Vector2.One, new Vector2(-Thickness, 0f), Vector2.Zero);
        frame.SceneObject.SetActive(false);
        return element.SceneObject.AddComponent(new CurrentOutline { Outline = frame.SceneObject, Choice = choice });
    }

    private static void Edge(RectTransform frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        Ui.Rect(name, frame, anchorMin, anchorMax, offsetMin, offsetMax).SceneObject.AddComponent(new Image { Color = EdgeColor });

    public bool IsShown => Outline is { ActiveSelf: true };

    protected override void OnLateUpdate()
    {
        bool current = Choice?.IsCurrentChoice ?? false;
        if (Outline is not null && Outline.ActiveSelf != current) Outline.SetActive(current);
    }

    protected override Component? Clone(TemplateCopy copy)
    {
        var c = new CurrentOutline { Outline = copy.Map(Outline) };
        if (Choice is Component choice) copy.Map(choice, mapped => c.Choice = mapped as ICurrentChoice);
        return c;
    }
}
