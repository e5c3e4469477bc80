/*
 * Checks lookup by name in a scene holding several objects called "box", of which some must be
 * passed over. An object counts as inactive when it or a parent is inactive.
 */
namespace Quorvel.Platform.Tests;

public class FindObjectTests
{
    public FindObjectTests() => Engine.Reset();

    [Fact]
    public void TheFirstActiveObjectOfTheNameIsFoundDepthFirstSkippingInactiveAndDestroyedOnes()
    {
        var inactiveParent = new SceneObject("parent");
        var hiddenChild = new SceneObject("box");
        hiddenChild.Transform.SetParent(inactiveParent.Transform);
        inactiveParent.SetActive(false);
        var destroyed = new SceneObject("box");
        EngineObject.DestroyImmediate(destroyed);
        var holder = new SceneObject("holder");
        var nested = new SceneObject("box");
        nested.Transform.SetParent(holder.Transform);
        var later = new SceneObject("box");

        // The nested box wins over the later root because holder's children are visited before the
        // next root.
        Assert.Same(nested, Engine.Scene.FindObject("box"));
        nested.SetActive(false);
        Assert.Same(later, Engine.Scene.FindObject("box"));
        Assert.Same(holder, Engine.Scene.FindObject("holder"));
        // Names are compared with case.
        Assert.Null(Engine.Scene.FindObject("Box"));
        Assert.Null(Engine.Scene.FindObject("parent"));
    }
}
