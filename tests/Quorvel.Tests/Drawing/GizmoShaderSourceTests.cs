/*
 * Checks that the GLSL source of each pooled gizmo shader declares the uniforms listed for it in
 * the table. The theory runs once per row, finds the shader by name and searches the text of its
 * stages.
 */
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Drawing;

public class GizmoShaderSourceTests
{
    public GizmoShaderSourceTests() => Engine.Reset();

    public static TheoryData<string, string[]> Uniforms => new()
    {
        { ShaderPool.SolidColorShaderName, ["colDiffuse"] },
        { ShaderPool.LitShapeShaderName, ["colDiffuse", "lightingEnabled", "shadingFactor", "lightDirection"] },
        { ShaderPool.TexturedShapeShaderName, ["colDiffuse", "texture0"] },
        { ShaderPool.CircleRingShaderName, ["colDiffuse", "isOrthographic", "cullAlphaScale"] },
        { ShaderPool.TorusRingShaderName, ["colDiffuse", "lightingEnabled", "shadingFactor", "lightDirection", "isOrthographic", "cullAlphaScale", "coreRadius", "tubeRadius"] },
        { ShaderPool.CylindricalTorusRingShaderName, ["colDiffuse", "lightingEnabled", "shadingFactor", "lightDirection", "isOrthographic", "cullAlphaScale", "coreRadius", "bandHalfWidth", "bandHalfHeight"] },
    };

    [Theory]
    [MemberData(nameof(Uniforms))]
    public void Every_value_its_material_wrapper_sets_is_a_uniform_of_the_shader(string name, string[] uniforms)
    {
        Shader shader = FrameworkShaders.Find(name)!;
        // The stages are joined so that a uniform declared in either one counts.
        string source = shader.VertexSource + shader.FragmentSource;
        foreach (string uniform in uniforms)
            Assert.Matches($@"uniform \w+ {uniform};", source);
        // Assert.Single fails on no match as well as on two, so the vertex source must hold
        // exactly one version directive.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(shader.VertexSource, "#version"));
    }
}
