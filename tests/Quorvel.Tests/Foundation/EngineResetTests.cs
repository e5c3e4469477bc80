/*
 * Checks that Engine.Reset returns static state to its starting point, however much the run before
 * it touched. DescribeStatics turns static fields and singleton instances into lines of text by
 * reflection. The first test takes those lines after an idle run and again after UseEverything has
 * dirtied the state, then compares them pair by pair. Text hides object identity, so the second
 * test checks by reference that pools and wrappers are rebuilt.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvel.Core;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Tests.Foundation;

public class EngineResetTests
{
    private static readonly Assembly[] Assemblies = [typeof(Engine).Assembly, typeof(QvScene).Assembly];

    [Fact]
    public void AResetAfterAUsedRunLeavesTheStateAResetAfterACleanOneLeaves()
    {
        // The first reset clears whatever earlier tests left behind; the second then follows a run
        // in which nothing was used, and that gives the baseline.
        Engine.Reset();
        Engine.Reset();
        List<string> clean = DescribeStatics();

        UseEverything();
        Engine.Reset();

        List<string> after = DescribeStatics();
        // Checked on its own because DescribeStatics skips AppFolders.
        Assert.False(Directory.Exists(AppFolders.Paths.Cache), "a reset starts a fresh temporary folder, made on first use");
        // Zip stops at the shorter list, so without this count check surplus lines at the end
        // would go unnoticed.
        Assert.Equal(clean.Count, after.Count);
        // Keeps just the differing pairs, so a failure prints each leaking field with its value
        // before and after.
        Assert.Empty(clean.Zip(after).Where(p => p.First != p.Second).Select(p => $"{p.First}  ->  {p.Second}"));
    }

    [Fact]
    public void AfterAResetThePoolsAndWrappersHandOutFreshObjects()
    {
        Engine.Reset();
        ShaderPool pool = ShaderPool.Get;
        Material? material = LitShapeMaterial.Get.GetMaterial();
        Engine.Reset();
        Assert.NotSame(pool, ShaderPool.Get);
        Assert.NotSame(material, LitShapeMaterial.Get.GetMaterial());
        Assert.Same(NullDrawBackend.Instance, Draw.Backend);
    }

    // Touches every kind of static state a run leaves behind: engine, drawing, GUI, pools and wrappers.
    private static void UseEverything()
    {
        Draw.Backend = new RecordingDrawBackend();
        Draw.PushMatrix();
        Draw.Begin(DrawMode.LineStrip);
        Draw.Color(Color.Red);
        Draw.Vertex(Vector3.One);
        // The second pop has no matching push and Begin has no End, so the reset also has to cope
        // with drawing left half done.
        Draw.PopMatrix();
        Draw.PopMatrix();
        Gui.FontSize = 30;
        GuiColorStack.PushGuiColor(Color.Green);
        Screen.SetSize(10, 10);
        RenderPipelines.Active = new RenderPipelineAsset("custom");
        RenderPipelines.BeginCameraRendering += _ => { };
        Resources.AddProvider(_ => null);
        Application.Quit();
        _ = AppFolders.TemporaryCachePath;
        StoredPreferences.SetInt("used", 1);
        new SceneObject("Events").AddComponent<EventSystem>();
        Engine.Runner.Step(0.02f);
        LitShapeMaterial.Get.SetColor(Color.Blue);
        RingShapeMaterial.Get.GetMaterial();
        TexturedShapeMaterial.Get.GetMaterial();
        SolidColorMaterial.Get.GetMaterial();
        GizmoMaterialPool.Get.GetMaterial2();
        UnitMeshPool.Get.GetUnitBox();
        TexturePool.Get.GetTextureB();
        SceneCameraRegistry.Get.AddCamera(new SceneObject("Camera").AddComponent<Camera>());
    }

    /// <summary>Every static field of the platform and the framework, and the shared service instances, as text.</summary>
    private static List<string> DescribeStatics()
    {
        var lines = new List<string>();
        foreach (Type type in Assemblies.SelectMany(a => a.GetTypes()))
        {
            // Fields of an open generic type cannot be read without type arguments, so
            // StaticSingleton<> itself drops out here. Compiler-generated types go too: they hold
            // cached lambdas that fill up as code runs.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The reset registry grows as services are first used; it is what does the resetting.
                if (field.IsLiteral || (type == typeof(Engine) && field.Name == "ResetActions")) continue;
                // Every run gets a temporary folder of its own, so its name differs by design.
                if (type == typeof(AppFolders)) continue;
                // Depth 2 expands the value and the objects in its fields; objects one level
                // further down appear by type name alone.
                lines.Add($"{type.Name}.{field.Name} = {Describe(field.GetValue(null), depth: 2)}");
            }
            // A closed StaticSingleton<T> has its own _instance for each T. That field is declared
            // on the generic base, so the loop above does not list it, and it is read here through
            // the concrete service type.
            if (!type.IsAbstract && FindSingletonBase(type) is { } singleton)
            {
                FieldInfo instance = singleton.GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!;
                lines.Add($"{type.Name} instance = {Describe(instance.GetValue(null), depth: 2)}");
            }
        }
        return lines;
    }

    /// <summary>
    /// Climbs the base types and returns the closed generic, such as
    /// StaticSingleton&lt;ShaderPool&gt;, because a static field can be read from that but not from
    /// the open definition. Null means the type is no such singleton.
    /// </summary>
    private static Type? FindSingletonBase(Type type)
    {
        for (Type? t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(StaticSingleton<>)) return t;
        return null;
    }

    // Values by what they hold, not by identity: a reset builds new objects, equal ones.
    private static string Describe(object? value, int depth)
    {
        // The order of the cases matters: strings, value types, delegates and collections are
        // caught before the field walk below, which would otherwise print their internals. A
        // collection is rendered by its type and count, not its elements.
        switch (value)
        {
            case null: return "null";
            case string or ValueType: return value.ToString()!;
            case Delegate d: return $"delegate x{d.GetInvocationList().Length}";
            case ICollection c: return $"{value.GetType().Name} count {c.Count}";
        }
        Type type = value.GetType();
        // Ends the recursion, which also keeps objects that refer to each other from looping
        // forever.
        if (depth == 0) return type.Name;
        IEnumerable<string> fields = AllInstanceFields(type).Select(f => $"{f.Name}: {Describe(f.GetValue(value), depth - 1)}");
        return $"{type.Name} {{ {string.Join(", ", fields)} }}";
    }

    /// <summary>
    /// GetFields on a derived type leaves out the private fields of its bases, so each level is
    /// asked for its own declared fields, up to but excluding object.
    /// </summary>
    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
