using System.Globalization;
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer;

/// <summary>The stored form of the favourite characters: their indices in decimal, in the order marked, joined by commas.</summary>
public static class FavouriteList
{
    public const char Separator = ',';

    /// <summary>
    /// The indices of <paramref name="text"/>; pieces that are not decimal whole numbers, negative
    /// ones and repeats are dropped with a log line, so a damaged entry never stops the picker.
    /// </summary>
    public static List<int> ParseFavourites(string? text)
    {
        var indices = new List<int>();
        if (string.IsNullOrEmpty(text)) return indices;
        foreach (string piece in text.Split(Separator))
        {
            string trimmed = piece.Trim();
            if (!int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                Log.Warning($"Favourite characters: '{piece}' is not a character index; dropped");
            else if (indices.Contains(index))
                Log.Warning($"Favourite characters: {index} is listed twice; the repeat is dropped");
            else
                indices.Add(index);
        }
        return indices;
    }

    public static string JoinFavourites(IEnumerable<int> indices) =>
        string.Join(Separator, indices.Select(i => i.ToString(CultureInfo.InvariantCulture)));
}
