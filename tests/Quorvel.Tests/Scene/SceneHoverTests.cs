/*
 * Checks how the scene reports widgets and scene entities as hovered while scripted touches play
 * out. Each Step advances the rig by one frame, so the results depend on which touch event that
 * frame holds. Widget hover needs an event system, and entity hover is true for either a hovering
 * container or a hovered widget.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;

namespace Quorvel.Tests.Scene;

public class SceneHoverTests
{
    /// <summary>A finger at (50, 60) in frame 1, lifted in frame 2 (its end is seen there), over a widget covering (0, 0)–(100, 100).</summary>
    private static SceneRig CreateWithWidget(bool withEventSystem = true)
    {
        SceneRig rig = SceneRig.Create(input: new ScriptedInputSource().TouchAt(1, 0, 50, 60).Lift(2, 0));
        if (withEventSystem) new SceneObject("Event system").AddComponent<EventSystem>();
        new SceneObject("Button").AddComponent(new RectTransform { ScreenRect = new Rect(0, 0, 100, 100), RaycastTarget = true });
        return rig;
    }

    [Fact]
    public void AWidgetCountsAsHoveredOnlyWhileATouchIsOnIt()
    {
        SceneRig rig = CreateWithWidget();
        // No frame has run yet, so the scripted finger is not down even though the widget exists.
        Assert.False(rig.Scene.IsAnyUIElementHovered());

        rig.Step();
        Assert.True(rig.Scene.IsAnyUIElementHovered());
        Assert.Equal("Button", Assert.Single(rig.Scene.GetHoveredUIElements()).SceneObject.Name);

        // Two steps are needed: the touch's end is still seen in frame 2, and frame 3 is the first
        // without it.
        rig.Step(2);
        Assert.False(rig.Scene.IsAnyUIElementHovered());
        Assert.Empty(rig.Scene.GetHoveredUIElements());
    }

    [Fact]
    public void ASliderDraggedOffItselfStillCountsAsHoveredUntilTheFingerLifts()
    {
        // The press at y = 10 lands on the slider, which ends at y = 20; the next frame drags the
        // finger to y = 300 while it stays down.
        SceneRig rig = SceneRig.Create(input: new ScriptedInputSource().TouchAt(1, 0, 50, 10).TouchAt(2, 0, 50, 300).Lift(3, 0));
        var events = new SceneObject("Event system").AddComponent<EventSystem>();
        var track = new SceneObject("Slider");
        track.AddComponent(new RectTransform { ScreenRect = new Rect(0, 0, 100, 20), RaycastTarget = true });
        track.AddComponent<Slider>();

        rig.Step(2);
        Assert.True(events.IsPointerCaptured);
        Assert.False(events.IsPointerOverWidget);
        // The list holds widgets under the pointer, so it is empty here, while the yes-or-no query
        // also counts the slider's capture.
        Assert.Empty(rig.Scene.GetHoveredUIElements());
        Assert.True(rig.Scene.IsAnyUIElementHovered());

        // Unlike the plain widget above, one step suffices: the lift releases the capture, and the
        // finger is no longer over the slider.
        rig.Step();
        Assert.False(rig.Scene.IsAnyUIElementHovered());
    }

    [Fact]
    public void WithoutAnEventSystemNoWidgetIsHovered()
    {
        SceneRig rig = CreateWithWidget(withEventSystem: false);
        rig.Step();
        Assert.False(rig.Scene.IsAnyUIElementHovered());
    }

    [Fact]
    public void ASceneEntityIsHoveredThroughAnyRegisteredContainerOrAWidget()
    {
        SceneRig rig = CreateWithWidget();
        var container = new Container();
        rig.Scene.RegisterHoverableSceneEntityContainer(container);
        // Registering the same container twice must be harmless.
        rig.Scene.RegisterHoverableSceneEntityContainer(container);
        Assert.False(rig.Scene.IsAnySceneEntityHovered());

        container.Hovered = true;
        Assert.True(rig.Scene.IsAnySceneEntityHovered());
        container.Hovered = false;
        // With the container switched off, the touch that lands on the button in frame 1 is the
        // sole reason for a true result.
        rig.Step();
        Assert.True(rig.Scene.IsAnySceneEntityHovered());
    }

    private sealed class Container : HoverableSceneEntityContainer
    {
        /// <summary>
        /// Set by the test, so container hover can change without any input or frame step.
        /// </summary>
        public bool Hovered { get; set; }
        public bool HasHoveredSceneEntity => Hovered;
    }
}
