using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// The pose viewer's shared record: the handlers register here when they are created, and every
/// other handler reaches them, the shown character and the zoom through it. The scene builder calls
/// <see cref="Initialize"/> before it creates any object, so each run starts from these values.
/// </summary>
public static partial class AppState
{
    public static CharManager? CharManager;
    public static MainCameraHandler? MainCameraHandler;
    public static ChangeCharacter? ChangeCharacter;
    public static PoseHandler? PoseHandler;
    public static int CurrentCharacterIndex;
    public static SceneObject? CurrentCharacter;
    public static Animator? CurrentAnimator;
    public static float Zoom = 1f;
    public static List<int> FavouriteCharacters = new();

    public static void Initialize()
    {
        CharManager = null;
        MainCameraHandler = null;
        ChangeCharacter = null;
        PoseHandler = null;
        CurrentCharacterIndex = 0;
        CurrentCharacter = null;
        CurrentAnimator = null;
        Zoom = 1f;
        FavouriteCharacters = new List<int>();
    }
}
