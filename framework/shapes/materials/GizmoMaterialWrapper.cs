using Quorvel.Core;

namespace Quorvel.Shapes;

/// <summary>
/// Base of the shared material wrappers: typed setters over a pool material, fetched on first use and
/// again once it or its shader is destroyed or found not to compile. Every setter does nothing while
/// there is no material.
/// </summary>
public abstract class GizmoMaterialWrapper<T> : StaticSingleton<T> where T : GizmoMaterialWrapper<T>, new()
{
    public abstract Material? GetMaterial();

    /// <summary>Whether the draws write depth.</summary>
    public void SetIntStateA(bool writeDepth) => GetMaterial()?.SetInt(GizmoShaderProperties.DepthWrite, writeDepth ? 1 : 0);

    public void SetColor(Color color) => GetMaterial()?.SetColor(GizmoShaderProperties.Color, color);

    /// <summary>
    /// Makes the pass current for the mesh and immediate draws that follow. False when there is nothing
    /// to draw with (the shader is missing or does not compile): the caller then skips its geometry.
    /// </summary>
    public bool ApplyPass(int pass)
    {
        Material? material = GetMaterial();
        return material is not null && material.SetPass(pass);
    }

    protected static Material? Fetch(ref Material? slot, Func<Material?> fromPool)
    {
        if (!GizmoMaterialPool.IsUsable(slot)) slot = fromPool();
        return slot;
    }

    protected void SetInt(string name, int value) => GetMaterial()?.SetInt(name, value);
    protected void SetFloat(string name, float value) => GetMaterial()?.SetFloat(name, value);
    protected void SetVector(string name, Vector3 value) => GetMaterial()?.SetVector(name, new Vector4(value, 0f));
}
