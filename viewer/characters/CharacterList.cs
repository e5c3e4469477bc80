/*
 * Makes one character entry for each mannequin body, in the order of MannequinBody.All; that order
 * matters, since the last choice and the favourites are stored as positions in this list.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The viewer's characters: the mannequins, in their order, with names in English and Japanese and their pictures.</summary>
public static class CharacterList
{
    /// <summary>
    /// Keyed by the body's exact name, case included. A body missing here still gets an entry, with
    /// its own name used in both languages.
    /// </summary>
    private static readonly Dictionary<string, (string En, string Ja)> Names = new()
    {
        ["Man"] = ("Man", "男性"),
        ["Woman"] = ("Woman", "女性"),
        ["Child"] = ("Child", "子ども"),
        ["Heavy"] = ("Heavy build", "がっしり体型"),
    };

    public static List<CharacterData> Build()
    {
        var list = new List<CharacterData>();
        foreach (MannequinBody body in MannequinBody.All)
        {
            (string en, string ja) = Names.TryGetValue(body.Name, out var names) ? names : (body.Name, body.Name);
            list.Add(new CharacterData { Body = body, EnName = en, JaName = ja, Tumbnail = Sprite.FromTexture(Mannequin.Thumbnail(body)) });
        }
        return list;
    }
}
