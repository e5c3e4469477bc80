namespace Quorvel.Core;

/// <summary>A box face with its outward plane and its centre point.</summary>
public readonly record struct BoxFaceDesc(BoxFace Face, Plane Plane, Vector3 Center);
