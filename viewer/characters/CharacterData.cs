using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>
/// One character of the list: what it is built from, its picture and its names in English and
/// Japanese. <see cref="Spawn"/> is the one place a character comes into the scene.
/// </summary>
public sealed class CharacterData
{
    /// <summary>How tall the characters stand, in scene units; the camera, the nudges and the sub camera are placed for it.</summary>
    public const float Height = 0.4f;

    public required MannequinBody Body { get; init; }

    public Sprite? Tumbnail { get; set; }

    public string EnName { get; set; } = "";

    public string JaName { get; set; } = "";

    /// <summary>The name shown in <paramref name="language"/>: Japanese for Japanese, else English.</summary>
    public string NameIn(Language language) => language == Language.Japanese ? JaName : EnName;

    /// <summary>Builds the character under <paramref name="parent"/>, facing the parent's forward.</summary>
    // Mannequins are built directly: templates do not copy an animator and its skinned mesh yet.
    public SceneObject Spawn(Transform parent)
    {
        SceneObject character = Mannequin.Build(Body, Height);
        character.Transform.SetParent(parent, keepWorldPose: false);
        return character;
    }
}
