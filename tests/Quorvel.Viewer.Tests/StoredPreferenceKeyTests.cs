using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>
/// A preferences file as today's viewer writes it, with its keys spelt out: a renamed key would lose what
/// every user has stored.
/// </summary>
public class StoredPreferenceKeyTests
{
    private const string TodaysFile = """
        {
          "viewer.favourite_characters": "3,1",
          "viewer.last_character": 2,
          "viewer.launch_count": 4,
          "viewer.rated": 1
        }
        """;

    [Fact]
    public void AFileWrittenWithTodaysKeysGivesBackAllFourValues()
    {
        using var rig = new ViewerRig(path => File.WriteAllText(path, TodaysFile));

        Assert.Equal(2, AppState.CurrentCharacterIndex);
        Assert.Equal([3, 1], AppState.FavouriteCharacters);
        // The fifth start would ask for a rating, but the user has rated already.
        Assert.False(rig.Scene.Rating.Prompted);
        Assert.Equal(5, StoredPreferences.GetInt("viewer.launch_count"));
    }
}
