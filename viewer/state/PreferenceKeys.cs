using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The stored-preference keys of the viewer's own choices (the language is kept by the localization kit).</summary>
public static class PreferenceKeys
{
    public const string LastCharacter = "viewer.last_character";
    public const string FavouriteCharacters = "viewer.favourite_characters";
}
