/*
 * Checks that resources and images that cannot be had come back as null instead of throwing.
 */
namespace Quorvel.Platform.Tests.Rendering;

public class ResourceLookupTests
{
    [Fact]
    public void A_path_naming_a_resource_of_another_kind_gives_none()
    {
        Engine.Reset();
        // Providers are shared by the whole process, so they are cleared before and after the
        // test.
        Resources.ClearProviders();
        var texture = new Texture2D(4, 4);
        Resources.AddProvider(path => path switch { "labels/x" => texture, "meshes/box" => new Mesh(), _ => null });

        Assert.Same(texture, Resources.Load<Texture2D>("labels/x"));
        // The provider does answer this path, but with a Mesh, which is no Texture2D.
        Assert.Null(Resources.Load<Texture2D>("meshes/box"));
        Assert.Null(Resources.Load<Texture2D>("labels/none"));
        Resources.ClearProviders();
    }

    [Fact]
    public void Unreadable_image_bytes_give_none_with_a_warning()
    {
        using var log = Log.Capture();
        Assert.Null(Texture2D.FromImageBytes([1, 2, 3, 4], "broken.png"));
        Assert.Null(Texture2D.FromFile("/nonexistent/label.png"));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }
}
