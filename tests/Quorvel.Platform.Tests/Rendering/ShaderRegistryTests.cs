/*
 * Checks the static shader registry, where a name that is unknown, failed to register or belongs
 * to a shader that did not compile is found as null.
 */
using System.Reflection;

namespace Quorvel.Platform.Tests.Rendering;

public class ShaderRegistryTests
{
    [Fact]
    public void A_shader_that_fails_to_compile_is_logged_once_and_found_as_none()
    {
        Engine.Reset();
        var shader = new Shader("grid", "vs", "fs");
        Shader.Register(shader);
        Assert.Same(shader, Shader.Find("grid"));

        using var log = Log.Capture();
        shader.ReportCompileFailure();
        // Repeating the report must not log again.
        shader.ReportCompileFailure();

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Null(Shader.Find("grid"));
    }

    [Fact]
    public void Unknown_names_and_missing_embedded_sources_give_none()
    {
        Engine.Reset();
        using var log = Log.Capture();

        Assert.Null(Shader.Find("nothing"));
        Assert.Null(Shader.RegisterEmbedded(Assembly.GetExecutingAssembly(), "lost", "lost.vs", "lost.fs"));

        // A failed registration leaves no entry behind, and the error names the source that was
        // missing.
        Assert.Null(Shader.Find("lost"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("lost.vs"));
    }
}
