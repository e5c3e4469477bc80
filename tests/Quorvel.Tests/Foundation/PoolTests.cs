/*
 * Checks how the shader and texture pools find, keep and look up their resources again. Each table
 * row pairs a resource name with a delegate that fetches one slot, so a single test body covers
 * all the slots in its table. The pools, the shader registry and the resource providers are shared
 * between tests. A test therefore destroys what a slot holds to force a new lookup, and a test
 * that changes the providers restores them in a finally block.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Foundation;

public class PoolTests
{
    /// <summary>
    /// The delegates go through ShaderPool.Get on every call, so they still reach the current pool
    /// after an engine reset has replaced it.
    /// </summary>
    public static TheoryData<string, Func<Shader?>> ShaderSlots => new()
    {
        { ShaderPool.CameraBackgroundShaderName, () => ShaderPool.Get.GetShaderH() },
        { ShaderPool.GridShaderName, () => ShaderPool.Get.GetGridShader() },
        { ShaderPool.LitShapeShaderName, () => ShaderPool.Get.GetShaderA() },
        { ShaderPool.TexturedShapeShaderName, () => ShaderPool.Get.GetShaderC() },
        { ShaderPool.SolidColorShaderName, () => ShaderPool.Get.GetShaderE() },
        { ShaderPool.CircleRingShaderName, () => ShaderPool.Get.GetShaderB() },
        { ShaderPool.TorusRingShaderName, () => ShaderPool.Get.GetShaderD() },
        { ShaderPool.CylindricalTorusRingShaderName, () => ShaderPool.Get.GetShaderG() },
    };

    public static TheoryData<string, Func<Texture2D?>, int, int> TextureSlots => new()
    {
        { TexturePool.XAxisLabelPath, () => TexturePool.Get.GetTextureB(), 32, 32 },
        { TexturePool.YAxisLabelPath, () => TexturePool.Get.GetTextureA(), 32, 32 },
        { TexturePool.ZAxisLabelPath, () => TexturePool.Get.GetTextureC(), 32, 32 },
        { TexturePool.PerspectiveLabelPath, () => TexturePool.Get.GetPerspLabelTexture(), 64, 16 },
        { TexturePool.OrthographicLabelPath, () => TexturePool.Get.GetOrthoLabelTexture(), 64, 16 },
    };

    /// <summary>
    /// The sources can stay empty because these shaders are found by name and compared by identity,
    /// not drawn with.
    /// </summary>
    private static Shader Register(string name)
    {
        var shader = new Shader(name, "", "");
        Shader.Register(shader);
        return shader;
    }

    [Theory]
    [MemberData(nameof(ShaderSlots))]
    public void A_registered_shader_of_the_slot_s_name_is_found_kept_and_replaced_once_destroyed(string name, Func<Shader?> fetch)
    {
        // Empties the slot; a shader cached by an earlier test would otherwise be returned and the
        // new one not looked up.
        EngineObject.DestroyImmediate(fetch());
        Shader first = Register(name);
        try
        {
            Assert.Same(first, fetch());
            // Registering a second shader under the same name must not disturb the slot while its
            // cached shader is alive. Once that one is destroyed, the next fetch looks the name up
            // again and finds the replacement.
            Shader replacement = Register(name);
            Assert.Same(first, fetch());

            EngineObject.DestroyImmediate(first);
            Assert.Same(replacement, fetch());
            EngineObject.DestroyImmediate(replacement);
        }
        finally
        {
            // Reached after a failed assertion too, so the first shader does not stay cached for
            // later tests.
            EngineObject.DestroyImmediate(first);
        }
    }

    [Theory]
    [MemberData(nameof(ShaderSlots))]
    public void With_none_registered_a_slot_answers_the_framework_s_own_shader(string name, Func<Shader?> fetch)
    {
        Engine.Reset();
        // Destroys the shader fetched straight after the reset, so the framework has to supply its
        // own once more.
        EngineObject.DestroyImmediate(fetch());

        Shader? own = fetch();
        Assert.NotNull(own);
        Assert.Same(own, fetch());
        Assert.Equal(name, own.Name);
        Assert.StartsWith("#version 330", own.VertexSource);
        Assert.StartsWith("#version 330", own.FragmentSource);
        // The framework's shader is also entered in the registry, where a lookup by name gives the
        // same object.
        Assert.Same(own, Shader.Find(name));
    }

    [Theory]
    [MemberData(nameof(TextureSlots))]
    public void Each_label_texture_ships_with_the_framework_and_is_cached(string path, Func<Texture2D?> fetch, int width, int height)
    {
        EngineObject.DestroyImmediate(fetch());
        int lookups = 0;
        // This provider counts requests for the path and answers null, which leaves the texture to
        // the framework's provider. A count of 1 after two fetches shows that the second came from
        // the cache.
        Resources.AddProvider(p => { if (p == path) lookups++; return null; });
        try
        {
            Texture2D? label = fetch();
            Assert.NotNull(label);
            Assert.Equal((width, height), (label.Width, label.Height));
            // At least one byte must be at full value, so an all-zero image of the right size does
            // not pass.
            Assert.Contains(label.Pixels, b => b == 255);
            Assert.Same(label, fetch());
            Assert.Equal(1, lookups);
        }
        finally
        {
            RestoreFrameworkProviders();
        }
    }

    /// <summary>
    /// A miss is not cached: after two null answers, registering the framework's provider is enough
    /// for the next call to succeed, with no reset between.
    /// </summary>
    [Fact]
    public void A_missing_texture_is_looked_up_again_on_every_call()
    {
        EngineObject.DestroyImmediate(TexturePool.Get.GetTextureB());
        Resources.ClearProviders();
        try
        {
            Assert.Null(TexturePool.Get.GetTextureB());
            Assert.Null(TexturePool.Get.GetTextureB());
            FrameworkResources.Register();
            Assert.NotNull(TexturePool.Get.GetTextureB());
        }
        finally
        {
            RestoreFrameworkProviders();
        }
    }

    [Fact]
    public void A_texture_path_naming_another_kind_of_resource_yields_none()
    {
        EngineObject.DestroyImmediate(TexturePool.Get.GetTextureC());
        Resources.ClearProviders();
        // A shader served under the texture's path has to give null rather than a failed cast.
        var notATexture = new Shader("label", "", "");
        Resources.AddProvider(p => p == TexturePool.ZAxisLabelPath ? notATexture : null);
        try
        {
            Assert.Null(TexturePool.Get.GetTextureC());
        }
        finally
        {
            RestoreFrameworkProviders();
        }
    }

    /// <summary>
    /// Clearing first drops the provider a test added and avoids registering the framework's a
    /// second time.
    /// </summary>
    private static void RestoreFrameworkProviders()
    {
        Resources.ClearProviders();
        FrameworkResources.Register();
    }
}
