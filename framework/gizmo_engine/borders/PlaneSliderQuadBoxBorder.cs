using Quorvel.Core;
using Quorvel.Shapes;

namespace Quorvel.GizmoEngine;

/// <summary>
/// A frame of eight boxes inside the quad's rim, as tall as the look's box height along the normal and as
/// wide as its box depth: four square corner boxes and four edge boxes between them.
/// </summary>
public sealed class PlaneSliderQuadBoxBorder(QuadBorder3DControllerData data) : QuadBorder3DController(data, [.. data.BoxIndices])
{
    private const int Top = 0, Right = 1, Bottom = 2, Left = 3, TopLeft = 4, TopRight = 5, BottomRight = 6, BottomLeft = 7;

    public override void UpdateHoverEps(float zoomFactor)
    {
        Vector3 eps = Vector3Util.UniformVector3(Settings.BorderBoxHoverEps * zoomFactor);
        for (int i = 0; i < Data.Boxes.Count; i++) Data.Boxes[i].SetSizeEps(eps);
    }

    public override void UpdateGeometry(float zoomFactor)
    {
        QuadShape3D quad = Data.TargetQuad;
        Vector3 right = quad.GetRight(), up = quad.GetUp(), normal = quad.GetNormal();
        float height = Data.Border.GetScaledBoxHeight(zoomFactor), depth = Data.Border.GetScaledBoxDepth(zoomFactor);
        IReadOnlyList<BoxShape3D> boxes = Data.Boxes;

        // Corner boxes first: the edge boxes fill the room between them.
        PlaceCorner(boxes[TopLeft], BoxFace.Left, quad.GetCorner(QuadCorner.TopLeft), -1f);
        PlaceCorner(boxes[TopRight], BoxFace.Right, quad.GetCorner(QuadCorner.TopRight), -1f);
        PlaceCorner(boxes[BottomRight], BoxFace.Right, quad.GetCorner(QuadCorner.BottomRight), 1f);
        PlaceCorner(boxes[BottomLeft], BoxFace.Left, quad.GetCorner(QuadCorner.BottomLeft), 1f);

        PlaceEdge(boxes[Top], right, quad.GetWidth() - 2f * boxes[TopLeft].GetExtentAlongDirection(right), BoxFace.Left,
            boxes[TopLeft].GetFaceCenter(BoxFace.Right));
        PlaceEdge(boxes[Right], up, quad.GetHeight() - 2f * boxes[TopRight].GetExtentAlongDirection(up), BoxFace.Right,
            boxes[TopRight].GetFaceCenter(BoxFace.Back));
        PlaceEdge(boxes[Bottom], right, quad.GetWidth() - 2f * boxes[BottomRight].GetExtentAlongDirection(right), BoxFace.Left,
            boxes[BottomLeft].GetFaceCenter(BoxFace.Right));
        PlaceEdge(boxes[Left], up, quad.GetHeight() - 2f * boxes[TopLeft].GetExtentAlongDirection(up), BoxFace.Right,
            boxes[TopLeft].GetFaceCenter(BoxFace.Back));

        // A corner box sits inside the corner: its side face on the corner, shifted along up into the quad.
        void PlaceCorner(BoxShape3D box, BoxFace face, Vector3 corner, float upSign)
        {
            Turn(box, right);
            box.SetSize(new Vector3(depth, height, depth));
            float extentUp = box.GetExtentAlongDirection(up);
            box.MoveFaceCenterTo(face, corner + up * (upSign * extentUp * 0.5f));
        }

        void PlaceEdge(BoxShape3D box, Vector3 along, float length, BoxFace face, Vector3 facePoint)
        {
            Turn(box, along);
            box.SetSize(new Vector3(length, height, depth));
            box.MoveFaceCenterTo(face, facePoint);
        }

        // Up along the quad's normal, right along the given axis (forward = right × up).
        void Turn(BoxShape3D box, Vector3 boxRight) => box.SetRotation(Quat.LookRotation(Vector3.Cross(boxRight, normal), normal));
    }
}
