/*
 * Describes the demos as data: each entry joins the objects to place, a factory for the script
 * that drives them and the hint lines to show. DemoOption looks a name up here while it reads the
 * command line and prints the list in its usage text, and DemoSceneBuilder turns the chosen entry
 * into a scene. The table is filled once, when the class is initialised, and later only read. A
 * new demo needs just an entry in All, since both the lookup and the help text are drawn from it.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The demos --demo opens, by name, each with its scene's objects, script and key hints.</summary>
public static class DemoCatalog
{
    /// <summary>
    /// The colours must stay above Shelf and All. Static fields are initialised in the order they
    /// are written, so a colour declared further down would still have its default value when the
    /// objects are made.
    /// </summary>
    private static readonly Color Red = new(0.85f, 0.25f, 0.2f), Orange = new(0.95f, 0.55f, 0.15f), Yellow = new(0.9f, 0.8f, 0.2f);
    private static readonly Color Green = new(0.3f, 0.75f, 0.3f), Teal = new(0.15f, 0.7f, 0.7f), Blue = new(0.25f, 0.45f, 0.9f);
    private static readonly Color Purple = new(0.6f, 0.35f, 0.85f), Pink = new(0.9f, 0.45f, 0.7f), Grey = new(0.6f, 0.6f, 0.62f);

    /// <summary>
    /// The hint texts are constants, so unlike the colours they may stand anywhere in the class.
    /// </summary>
    private const string Undo = "Ctrl+Z undoes a drag, Ctrl+Y redoes it";
    private const string Quit = "Esc quits";
    private const string View = "Click a cone of the orientation gizmo (top right) to view along its axis; its centre switches the projection";
    private const string Drag = "Drag a gizmo's handles to move, turn or scale its object; hold left Ctrl while dragging to snap";
    private const string VertexSnap = "Hold V and drag from a corner of a move or universal gizmo's object to snap it onto another object's corner";
    private const string ShiftModes = "Hold left Shift for a scale gizmo's plane handles and a move or universal gizmo's screen-plane handles";
    private const string Select = "Click an object to select it, left Ctrl+click to add or remove one, click empty space to clear";
    private const string DragTutorial = "Drag the gizmo's handles; hold left Ctrl while dragging to snap";
    /// <summary>
    /// Left without closing punctuation, because two of the entries add a clause of their own after
    /// it.
    /// </summary>
    private const string Kinds = "W move gizmo, E rotation gizmo, R scale gizmo, T universal gizmo";
    private const string Spaces = "G global space, L local space";
    private const string Pivots = "P switches the pivot between the group centre and each object's own pivot";

    /// <summary>The objects the selection tutorials pick from.</summary>
    private static readonly DemoObject[] Shelf =
    [
        new("Red cube", DemoShape.Box, new Vector3(-4.5f, 0.5f, 0f), Red) { Angles = new Vector3(0f, 20f, 0f) },
        new("Blue sphere", DemoShape.Sphere, new Vector3(-1.5f, 0.6f, 0f), Blue) { Scale = new Vector3(0.6f) },
        new("Green cylinder", DemoShape.Cylinder, new Vector3(1.5f, 0f, 0f), Green) { Scale = new Vector3(0.5f, 1.2f, 0.5f) },
        new("Yellow cone", DemoShape.Cone, new Vector3(4.5f, 0f, 0f), Yellow) { Scale = new Vector3(0.6f, 1.2f, 0.6f) },
    ];

    // Every demo ends its hints with how to turn the view, undo and quit.
    private static string[] Hints(params string[] own) => [.. own, View, Undo, Quit];

    /// <summary>
    /// Must stay below Shelf, which has to be filled before the entries use it. Scripts are given
    /// as factories, so looking up or listing demos constructs none of them; the scene builder
    /// calls the factory of the chosen demo. Tutorials 1 to 4 share the Shelf array itself, while 5
    /// and 6 copy it into a new array with one more object. StartSelection has to equal the name of
    /// one of the entry's objects, and the builder acts on it only when the script is a
    /// TutorialScript.
    /// </summary>
    public static IReadOnlyList<DemoEntry> All { get; } =
    [
        new("demo", "object gizmos of every kind, two of each", DemoObjects(), () => new Demo(), Hints(Drag, VertexSnap, ShiftModes)),
        new("tut0", "creating gizmos and giving them objects", Tut0Objects(), () => new Tut_0_CreatingGizmos_and_AssigningObjects(),
            Hints(Drag, "Hold V and drag from a corner of the move gizmo's cube to snap it onto another cube's corner")),
        new("tut1", "enabling and disabling gizmos", Shelf, () => new Tut_1_Enabling_and_Disabling_Gizmos(),
            Hints("Click an object to show its gizmo, click empty space to hide it", Kinds, DragTutorial)) { StartSelection = Shelf[0].Name },
        new("tut2", "several target objects", Shelf, () => new Tut_2_MultipleTargetObjects(), Hints(Select, Kinds, DragTutorial)) { StartSelection = Shelf[0].Name },
        new("tut3", "transform spaces", Shelf, () => new Tut_3_TransformSpaces(), Hints(Select, Kinds, Spaces, DragTutorial)) { StartSelection = Shelf[0].Name },
        new("tut4", "mesh and centre pivots", Shelf, () => new Tut_4_Mesh_and_Center_Pivots(), Hints(Select, Kinds, Spaces, Pivots, DragTutorial)) { StartSelection = Shelf[0].Name },
        new("tut5", "a custom pivot in an object's own space", [.. Shelf, Door()], () => new Tut_5_CustomObjectLocalPivot(),
            Hints(Select, Kinds + "; the rotation gizmo turns the door about its hinge", Spaces, Pivots, DragTutorial)) { StartSelection = Tut_5_CustomObjectLocalPivot.PivotObjectName },
        new("tut6", "a custom pivot in the world", [.. Shelf, Post()], () => new Tut_6_CustomWorldPivot(),
            Hints(Select, Kinds + "; the rotation gizmo turns the selection about the grey post", Spaces, Pivots, DragTutorial)) { StartSelection = Shelf[0].Name },
    ];

    /// <summary>The demo of that name, or none.</summary>
    public static DemoEntry? Find(string name) => All.FirstOrDefault(d => d.Name == name);

    /// <summary>One line per demo, its name and what it shows.</summary>
    public static string List => string.Join('\n', All.Select(d => $"    {d.Name,-6} {d.Summary}"));

    /// <summary>
    /// Two rows centred on x = 0: the front one at z = -2.5 with objects 4 apart, the back one at z
    /// = 5.5 with objects 5.5 apart. Names come from the script's own arrays, so each of the four
    /// needs at least two elements. This runs while All is being initialised, so it may read only
    /// static fields declared above All.
    /// </summary>
    private static DemoObject[] DemoObjects() =>
    [
        new(Demo.MoveTargetNames[0], DemoShape.Box, new Vector3(-6f, 0.5f, -2.5f), Red),
        new(Demo.MoveTargetNames[1], DemoShape.Cylinder, new Vector3(-2f, 0f, -2.5f), Orange) { Scale = new Vector3(0.5f, 1f, 0.5f) },
        new(Demo.ScaleTargetNames[0], DemoShape.Box, new Vector3(2f, 0.5f, -2.5f), Blue),
        new(Demo.ScaleTargetNames[1], DemoShape.Sphere, new Vector3(6f, 0.6f, -2.5f), Purple) { Scale = new Vector3(0.6f) },
        new(Demo.RotationTargetNames[0], DemoShape.Box, new Vector3(-8.25f, 0.5f, 5.5f), Green) { Scale = new Vector3(1.6f, 0.6f, 0.6f) },
        new(Demo.RotationTargetNames[1], DemoShape.Cone, new Vector3(-2.75f, 0f, 5.5f), Teal) { Scale = new Vector3(0.6f, 1.2f, 0.6f) },
        new(Demo.UniversalTargetNames[0], DemoShape.Box, new Vector3(2.75f, 0.5f, 5.5f), Pink),
        new(Demo.UniversalTargetNames[1], DemoShape.Cylinder, new Vector3(8.25f, 0f, 5.5f), Yellow) { Scale = new Vector3(0.5f, 1f, 0.5f) },
    ];

    /// <summary>
    /// One row, 4 apart from x = -6 to 6, with one object for each kind of gizmo. The names are the
    /// script's constants, so a rename there carries over to the scene.
    /// </summary>
    private static DemoObject[] Tut0Objects() =>
    [
        new(Tut_0_CreatingGizmos_and_AssigningObjects.MoveTargetName, DemoShape.Box, new Vector3(-6f, 0.5f, 0f), Red),
        new(Tut_0_CreatingGizmos_and_AssigningObjects.RotationTargetName, DemoShape.Box, new Vector3(-2f, 0.5f, 0f), Green) { Scale = new Vector3(1.6f, 0.6f, 0.6f) },
        new(Tut_0_CreatingGizmos_and_AssigningObjects.ScaleTargetName, DemoShape.Box, new Vector3(2f, 0.5f, 0f), Blue),
        new(Tut_0_CreatingGizmos_and_AssigningObjects.UniversalTargetName, DemoShape.Box, new Vector3(6f, 0.5f, 0f), Pink),
    ];

    /// <summary>
    /// Stands behind the shelf, in the gap between the sphere at x = -1.5 and the cylinder at x =
    /// 1.5: 1.6 wide, it reaches from -0.8 to 0.8. Its name is the same constant that tutorial 5
    /// uses as its start selection, so the two have to change together.
    /// </summary>
    private static DemoObject Door() =>
        new(Tut_5_CustomObjectLocalPivot.PivotObjectName, DemoShape.Box, new Vector3(0f, 1f, 2.5f), Pink) { Scale = new Vector3(1.6f, 2f, 0.15f) };

    /// <summary>
    /// As tall as the door, but placed at y = 0 where the door is at y = 1, as the catalogue's
    /// other cylinders are. Tutorial 6's hint calls it the grey post, so a new colour needs a new
    /// hint as well.
    /// </summary>
    private static DemoObject Post() =>
        new(Tut_6_CustomWorldPivot.PivotObjectName, DemoShape.Cylinder, new Vector3(0f, 0f, 2.5f), Grey) { Scale = new Vector3(0.15f, 2f, 0.15f) };
}
