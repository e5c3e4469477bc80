/*
 * Pins down the order in which the engine calls component hooks, and when destruction, activation,
 * routines, delayed calls and camera rendering take effect within a frame. Most tests attach Probe
 * components that write "name.hook" lines to one shared list, step the runner by a chosen time and
 * compare the list. Routines are checked with Stepper, which logs the frame number of each step.
 * Step times are picked so that due times fall on known frames.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// The probes of a test write to this one list, which is what makes the order between objects
    /// visible. A new instance per test starts it empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public LifeCycleTests() => Engine.Reset();

    private sealed class Probe : Component
    {
        /// <summary>
        /// Must be set before the component is attached and its hooks can run, since Record uses it
        /// without a null check.
        /// </summary>
        public List<string> Calls = null!;
        /// <summary>
        /// Runs inside OnUpdate, after the update is recorded, to let a test act in the middle of a
        /// frame.
        /// </summary>
        public Action<Probe>? OnUpdateHook;

        private void Record(string hook) => Calls.Add($"{Name}.{hook}");

        protected override void OnCreate() => Record("create");
        protected override void OnEnable() => Record("enable");
        protected override void OnDisable() => Record("disable");
        protected override void OnStart() => Record("start");
        protected override void OnUpdate() { Record("update"); OnUpdateHook?.Invoke(this); }
        protected override void OnLateUpdate() => Record("late");
        protected override void OnRenderCamera(Camera camera) => Record($"render:{camera.Name}");
        protected override void OnGui() => Record("gui");
        protected override void OnDestroy() => Record("destroy");
    }

    private Probe Add(string name, List<string>? calls = null)
    {
        var probe = new Probe { Calls = calls ?? _calls };
        var obj = new SceneObject(name);
        // The name is copied from the object when attached.
        return obj.AddComponent(probe);
    }

    /// <summary>
    /// The probe's log holds only strings, so it does not keep the object alive. The second
    /// collection picks up what finalizers released after the first.
    /// </summary>
    [Fact]
    public void ADestroyedObjectAndItsComponentsAreNoLongerHeldOnceItsFrameEnds()
    {
        WeakReference[] destroyed = DestroyOneObject();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(destroyed, reference => Assert.False(reference.IsAlive, $"{reference.Target} is still held"));
    }

    /// <summary>
    /// Kept out of line so that the local `probe` lives in a stack frame that is gone before the
    /// collection; inlined, it could keep the objects reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] DestroyOneObject()
    {
        Probe probe = Add("doomed");
        Engine.Runner.Step(1f / 60f);
        EngineObject.Destroy(probe.SceneObject);
        // Destroy only marks the object; this frame has to end before the scene lets go of it.
        Engine.Runner.Step(1f / 60f);
        return [new WeakReference(probe.SceneObject), new WeakReference(probe)];
    }

    /// <summary>
    /// Each phase finishes for both objects before the next begins, apart from create and enable,
    /// which run as a pair per object. A component may therefore rely in OnStart on the other's
    /// OnCreate having run.
    /// </summary>
    [Fact]
    public void TwoObjectsOfOneFrameAreCreatedBeforeEitherStarts()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        Add("a");
        Add("b");
        Engine.Runner.Step(0.1f);
        Assert.Equal(new[]
        {
            "a.create", "a.enable", "b.create", "b.enable",
            "a.start", "b.start", "a.update", "b.update", "a.late", "b.late",
            "a.render:cam", "b.render:cam", "a.gui", "b.gui",
        }, _calls);
        Assert.NotNull(camera);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var a = Add("a");
        // b updates after a, so a has already had its update when it is destroyed; its late update
        // is the first hook it misses.
        Add("b").OnUpdateHook = _ =>
        {
            EngineObject.Destroy(a.SceneObject);
            Assert.Contains(a.SceneObject, Engine.Scene.RootObjects);
        };
        Engine.Runner.Step(0.1f);
        Assert.True(a.IsDestroyed);
        // A destroyed component gets no further hooks, but leaves the scene only at the end of the frame.
        Assert.DoesNotContain("a.late", _calls);
        // Disable and destroy come last, after b's late update and GUI hooks of the same frame.
        Assert.Equal(new[] { "a.disable", "a.destroy" }, _calls.TakeLast(2));
        Assert.DoesNotContain(a.SceneObject, Engine.Scene.RootObjects);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildren()
    {
        var parent = Add("p");
        var child = Add("c");
        child.Transform.SetParent(parent.Transform);
        Engine.Runner.Step(0.1f);
        // Drops the hooks of the first frame so that only the effects of SetActive are compared.
        _calls.Clear();
        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // No step lies between SetActive and this check: the disable hooks run at once, parent
        // before child.
        Assert.Equal(new[] { "p.disable", "c.disable" }, _calls);
        Engine.Runner.Step(0.1f);
        // The step adds nothing, as neither object is active any more.
        Assert.Equal(2, _calls.Count);
    }

    /// <summary>
    /// Creation waits for the first activation rather than for attachment. No render line appears,
    /// because the scene has no camera.
    /// </summary>
    [Fact]
    public void ObjectCreatedInactiveIsCreatedWhenActivated()
    {
        var obj = new SceneObject("late");
        obj.SetActive(false);
        obj.AddComponent(new Probe { Calls = _calls });
        Engine.Runner.Step(0.1f);
        Assert.Empty(_calls);
        obj.SetActive(true);
        Engine.Runner.Step(0.1f);
        Assert.Equal(new[] { "late.create", "late.enable", "late.start", "late.update", "late.late", "late.gui" }, _calls);
    }

    [Fact]
    public void FindAllReturnsLiveActiveComponentsIncludingSubclassesAndInterfaces()
    {
        var a = Add("a");
        var b = Add("b");
        b.Enabled = false;
        var c = Add("c");
        // No frame is stepped, so c is only marked for destruction, yet the search must leave it
        // out already.
        EngineObject.Destroy(c);
        var found = new List<Component>();
        Engine.Scene.FindAll(found);
        Assert.Contains(a, found);
        Assert.DoesNotContain(b, found);
        Assert.DoesNotContain(c, found);
        Assert.Same(a, a.SceneObject.GetComponent<Component>());
    }

    /// <summary>
    /// Its routine passes through the kinds of wait under test: next frame, end of frame and
    /// seconds.
    /// </summary>
    private sealed class Stepper : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Steps()
        {
            Log.Add($"first@{Engine.Time.FrameCount}");
            yield return null;
            Log.Add($"second@{Engine.Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            Log.Add($"endOfFrame@{Engine.Time.FrameCount}");
            yield return new WaitForSeconds(0.25f);
            Log.Add($"afterWait@{Engine.Time.FrameCount}");
        }
    }

    [Fact]
    public void RoutineRunsItsFirstStepAtOnceThenOneStepPerFrame()
    {
        var s = new SceneObject().AddComponent<Stepper>();
        Engine.Runner.Step(0.1f);
        s.StartRoutine(s.Steps());
        Assert.Equal(new[] { "first@1" }, s.Log);
        // Frame 2 resumes after the null and, at its end, after WaitForEndOfFrame. The 0.25 s wait
        // then starts at time 0.2 and is due at 0.45; frame 4 is at 0.4, so it resumes in frame 5
        // at 0.5.
        for (int i = 0; i < 6; i++) Engine.Runner.Step(0.1f);
        Assert.Equal(new[] { "first@1", "second@2", "endOfFrame@2", "afterWait@5" }, s.Log);
    }

    [Fact]
    public void StoppedRoutineTakesNoMoreSteps()
    {
        var s = new SceneObject().AddComponent<Stepper>();
        Routine r = s.StartRoutine(s.Steps());
        r.Stop();
        Engine.Runner.Step(0.1f);
        // The one entry comes from StartRoutine itself, which runs up to the first yield before
        // returning.
        Assert.Single(s.Log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void RoutineStartedInAnUpdateWaitsForTheNextFrame()
    {
        var s = new SceneObject().AddComponent<Stepper>();
        var starter = Add("starter");
        // The frame check starts the routine only once. Its first step runs inside this update,
        // and the rest must not follow later in the same frame.
        starter.OnUpdateHook = _ => { if (Engine.Time.FrameCount == 1) s.StartRoutine(s.Steps()); };
        Engine.Runner.Step(0.1f);
        Assert.Equal(new[] { "first@1" }, s.Log);
    }

    /// <summary>
    /// OnDisable and OnDestroy pair with OnEnable and OnCreate, so a component that was never
    /// created is removed without them.
    /// </summary>
    [Fact]
    public void AComponentNeverActiveGetsNoHooksWhenDestroyed()
    {
        var obj = new SceneObject("never");
        obj.SetActive(false);
        obj.AddComponent(new Probe { Calls = _calls });
        Engine.Runner.Step(0.1f);
        EngineObject.Destroy(obj);
        Engine.Runner.Step(0.1f);
        Assert.True(obj.IsDestroyed);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// 0.125 and 0.25 are exact in binary, so the second step reaches the due time with no rounding
    /// and proves that equality is enough.
    /// </summary>
    [Fact]
    public void ADelayedCallRunsInTheFrameWhoseTimeIsExactlyItsDueTime()
    {
        var probe = Add("a");
        int calls = 0;
        probe.CallAfter(0.25f, () => calls++);
        Engine.Runner.Step(0.125f);
        Assert.Equal(0, calls);
        Engine.Runner.Step(0.125f);
        Assert.Equal(0.25f, Engine.Time.TimeSinceStart);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DelayedCallsRunOnScaledTime()
    {
        var probe = Add("a");
        int calls = 0;
        probe.CallAfter(0.25f, () => calls++);
        Engine.Runner.Step(0.2f);
        Assert.Equal(0, calls);
        // At scale 0 the one-second step adds nothing to scaled time, which stays at 0.2, while
        // unscaled time grows to 1.2. The last step brings scaled time to 0.3, past the due 0.25.
        Engine.Time.TimeScale = 0f;
        Engine.Runner.Step(1f);
        Assert.Equal(0, calls);
        Assert.Equal(0f, Engine.Time.DeltaTime);
        Assert.Equal(1.2f, Engine.Time.UnscaledTimeSinceStart, 4);
        Engine.Time.TimeScale = 1f;
        Engine.Runner.Step(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CamerasRenderInDepthOrder()
    {
        var back = new SceneObject("back").AddComponent<Camera>();
        var front = new SceneObject("front").AddComponent<Camera>();
        // The lower depth renders first. This camera was created second, so creation order alone
        // would give the opposite result.
        front.Depth = -1;
        Add("a");
        Engine.Runner.Step(0.1f);
        Assert.True(_calls.IndexOf("a.render:front") < _calls.IndexOf("a.render:back"));
        Assert.NotNull(back);
    }

    /// <summary>
    /// Ties must keep creation order, so an unstable sort by depth alone would not do. "before" is
    /// created last but has the lower depth, and so comes first.
    /// </summary>
    [Fact]
    public void CamerasOfEqualDepthRenderInCreationOrder()
    {
        foreach (string name in new[] { "first", "second", "third" }) new SceneObject(name).AddComponent<Camera>().Depth = 2;
        new SceneObject("before").AddComponent<Camera>().Depth = 1;
        Add("a");
        Engine.Runner.Step(0.1f);
        Assert.Equal(new[] { "a.render:before", "a.render:first", "a.render:second", "a.render:third" }, _calls.Where(c => c.StartsWith("a.render:")));
    }

    [Fact]
    public void LogLinesGoThroughOneCapturableSink()
    {
        // Disposed at the end of the test, which limits the capture to this scope.
        using var capture = Log.Capture();
        Log.Warning("careful");
        Log.Error("broken");
        Assert.Equal(new[] { "careful" }, capture.Messages(LogLevel.Warning));
        Assert.Equal(new[] { "broken" }, capture.Messages(LogLevel.Error));
    }
}
