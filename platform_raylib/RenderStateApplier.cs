using Raylib_cs;

namespace Quorvel.Platform.RaylibBackend;

/// <summary>
/// Sets a pass's fixed-function state. Our front faces wind clockwise on screen (the engine's
/// left-handed convention survives the view matrix's Z mirror), while GL keeps counter-clockwise
/// as front, so culling our back faces culls GL's front faces.
/// </summary>
internal static class RenderStateApplier
{
    private const int GlFrontFaces = 0;
    private const int GlBackFaces = 1;

    public static void Apply(RenderStates states)
    {
        if (states.DepthCompare == DepthCompare.Disabled) Rlgl.DisableDepthTest();
        else
        {
            // "Always" with depth writes still needs the test enabled: GL writes no depth without it.
            Rlgl.EnableDepthTest();
            NativeGl.SetDepthCompare(states.DepthCompare);
        }
        if (states.DepthWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        switch (states.Cull)
        {
            case FaceCull.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case FaceCull.Back:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(GlFrontFaces);
                break;
            case FaceCull.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(GlBackFaces);
                break;
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>The GUI pass: no depth, no culling (its Y-down projection flips every winding).</summary>
    public static void ApplyGui()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }
}
