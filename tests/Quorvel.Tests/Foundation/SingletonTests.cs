/*
 * Checks how SceneSingleton finds the one live component of its type, and that StaticSingleton
 * keeps a single instance. The scene lookup gives null when it finds none or several, and it
 * remembers hits and misses until the scene changes in a way that matters. Tests place probe
 * components, change the scene and ask Get again. Those using ProbeService begin with
 * Engine.Reset, because components or answers left by another test would change the result.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Foundation;

public class SingletonTests
{
    private sealed class ProbeService : SceneSingleton<ProbeService>;

    private sealed class ProbePool : StaticSingleton<ProbePool>;

    private static ProbeService Place() => new SceneObject("Probe").AddComponent<ProbeService>();

    /// <summary>
    /// An expected index of -1 stands for null. Two placed and one destroyed leaves index 1 as the
    /// sole instance, while three placed and one destroyed still leaves two, which is ambiguous.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, -1)]
    [InlineData(1, 1, -1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, -1)]
    public void Get_finds_the_single_live_instance(int placed, int destroyedFirst, int expectedIndex)
    {
        Engine.Reset();
        var services = Enumerable.Range(0, placed).Select(_ => Place()).ToList();
        // Pending destroys are not flushed here, so the lookup has to disregard a destroyed object
        // straight away.
        foreach (var s in services.Take(destroyedFirst)) EngineObject.Destroy(s.SceneObject);

        ProbeService? found = ProbeService.Get;

        Assert.Same(expectedIndex < 0 ? null : services[expectedIndex], found);
        Assert.Same(found, ProbeService.Get);
    }

    [Fact]
    public void Get_never_creates_an_instance()
    {
        Engine.Reset();
        Assert.Null(ProbeService.Get);
        Assert.Equal(0, Engine.Scene.CountActive<ProbeService>());
    }

    [Fact]
    public void A_cached_instance_wins_over_a_later_duplicate()
    {
        Engine.Reset();
        ProbeService first = Place();
        // This call caches the first instance; without it, the two live ones would make the later
        // lookup ambiguous and give null.
        Assert.Same(first, ProbeService.Get);
        Place();
        Assert.Same(first, ProbeService.Get);
    }

    [Fact]
    public void A_destroyed_cached_instance_is_replaced_by_the_remaining_one()
    {
        Engine.Reset();
        ProbeService first = Place();
        Assert.Same(first, ProbeService.Get);
        ProbeService second = Place();
        // Destroys the component and not its scene object, which must be enough to drop it from
        // the cache.
        EngineObject.Destroy(first);
        Assert.Same(second, ProbeService.Get);
    }

    [Fact]
    public void An_inactive_instance_is_not_found()
    {
        Engine.Reset();
        Place().SceneObject.SetActive(false);
        Assert.Null(ProbeService.Get);
    }

    [Fact]
    public void A_fresh_scene_does_not_see_the_previous_scenes_instance()
    {
        Engine.Reset();
        Assert.NotNull(Place());
        Assert.NotNull(ProbeService.Get);
        Engine.Reset();
        Assert.Null(ProbeService.Get);
    }

    /// <summary>
    /// Walks through three changes that must end a remembered miss: adding a component, enabling
    /// one, and activating a parent. Each is preceded by a Get that returns null, so a stale answer
    /// would show up in the next assertion.
    /// </summary>
    [Fact]
    public void A_remembered_miss_ends_with_any_change_that_can_bring_an_instance()
    {
        Engine.Reset();
        Assert.Null(ProbeService.Get);
        ProbeService placed = Place();
        Assert.Same(placed, ProbeService.Get);

        EngineObject.Destroy(placed);
        Assert.Null(ProbeService.Get);
        Engine.Runner.FlushDestroys();

        ProbeService hidden = Place();
        hidden.Enabled = false;
        Assert.Null(ProbeService.Get);
        hidden.Enabled = true;
        Assert.Same(hidden, ProbeService.Get);

        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        hidden.Transform.SetParent(parent.Transform, true);
        EngineObject.Destroy(hidden); // drop the cached instance so the lookup rescans
        ProbeService late = Place();
        // The new instance becomes inactive by moving under the inactive parent, so the lookup
        // misses it. Activating the parent must then clear that miss, although the instance itself
        // is not touched.
        late.Transform.SetParent(parent.Transform, true);
        Assert.Null(ProbeService.Get);
        parent.SetActive(true);
        Assert.Same(late, ProbeService.Get);
    }

    [Fact]
    public void Several_instances_warn_once_until_the_scenes_components_change()
    {
        Engine.Reset();
        Place();
        Place();
        using LogCapture log = Log.Capture();

        // The first call scans and warns; the next two reuse the remembered answer, so one warning
        // is logged for three calls.
        for (int i = 0; i < 3; i++) Assert.Null(ProbeService.Get);
        Assert.Single(log.Messages(LogLevel.Warning));

        // Even a component of an unrelated type makes the next Get scan again, and with two
        // instances still there it warns a second time.
        new SceneObject("other").AddComponent<ProbeOther>();
        Assert.Null(ProbeService.Get);
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    private sealed class ProbeOther : Component;

    [Fact]
    public void StaticSingleton_is_one_instance_for_the_run() => Assert.Same(ProbePool.Get, ProbePool.Get);
}
