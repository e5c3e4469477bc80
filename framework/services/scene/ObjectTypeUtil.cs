using Quorvel.Shapes;

namespace Quorvel.Services;

public static class ObjectTypeUtil
{
    /// <summary>Every object type at once.</summary>
    public const ObjectType AllTypesMask = (ObjectType)127;
}
