namespace Quorvel;

public enum SceneGizmoScreenCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomRight = 2,
    BottomLeft = 3,
}
