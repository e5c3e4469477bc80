/*
 * Checks what the viewer reads back from its preferences file at start, including values that are
 * damaged or out of range. Seed gives the rig a callback that writes the file for the first start,
 * and Restart starts the viewer again on the same file. Results are read from AppState, which is
 * static and set up anew at each start. The favourites' text format is also tested alone, through
 * ParseFavourites and JoinFavourites.
 */
using Quorvel.GizmoEngine;
using Quorvel.Gizmos;
using Quorvel.Services;
using Quorvel.Shapes;

namespace Quorvel.Viewer.Tests;

/// <summary>What the viewer keeps between runs: the last character and the favourites.</summary>
public class PreferencesTests
{
    /// <summary>
    /// The rig chooses the path, so the JSON is wrapped in an action that receives it.
    /// </summary>
    private static Action<string> Seed(string json) => path => File.WriteAllText(path, json);

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 0)]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    public void AStoredCharacterIndexOutsideTheListStartsWithTheFirst(int stored, int shown)
    {
        // The list holds four bodies, so 3 is the last valid index; 4, 99 and -1 all fall back to
        // 0.
        using var rig = new ViewerRig(Seed($$"""{ "{{PreferenceKeys.LastCharacter}}": {{stored}} }"""));
        Assert.Equal(shown, AppState.CurrentCharacterIndex);
        Assert.Equal(MannequinBody.All[shown].Name, AppState.CurrentCharacter!.Name);
    }

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("3,0", new[] { 3, 0 })]
    [InlineData(" 1 , 2 ", new[] { 1, 2 })]
    [InlineData("2,x,,-1,2,+3,1.5,1", new[] { 2, 1 })]
    [InlineData("99999999999", new int[0])]
    public void FavouritesTextKeepsTheDecimalIndicesInOrderAndDropsTheRest(string text, int[] expected)
    {
        // In "2,x,,-1,2,+3,1.5,1" the letter, the blank, the signed numbers and the fraction are
        // dropped, and the second 2 is a repeat, which leaves 2 and 1. 99999999999 does not fit an
        // int and is dropped too.
        Assert.Equal(expected, FavouriteList.ParseFavourites(text));
    }

    [Fact]
    public void FavouritesJoinWithCommasAndParseBack()
    {
        Assert.Equal("3,0,12", FavouriteList.JoinFavourites([3, 0, 12]));
        Assert.Equal([3, 0, 12], FavouriteList.ParseFavourites(FavouriteList.JoinFavourites([3, 0, 12])));
    }

    [Fact]
    public void AFavouriteWithNoCharacterMarksNothingAndADamagedTextDoesNotStopThePicker()
    {
        using var rig = new ViewerRig(Seed($$"""{ "{{PreferenceKeys.FavouriteCharacters}}": "7,oops,1" }"""));
        // Parsing knows nothing of the character list, so 7 stays among the favourites; it simply
        // matches no tile and lights no star.
        Assert.Equal([7, 1], AppState.FavouriteCharacters);
        Assert.Equal(4, rig.Scene.Picker.Tiles.Count);
        Assert.Equal([1], rig.Scene.Picker.Tiles.Where(t => t.StarImageObject!.ActiveSelf).Select(t => t.CharacterIndex));
    }

    [Fact]
    public void TheChosenCharacterAndTheFavouritesComeBackAfterARestart()
    {
        using var rig = new ViewerRig();
        Assert.Equal(0, AppState.CurrentCharacterIndex);
        Assert.Empty(AppState.FavouriteCharacters);

        // Pressing a tile makes its character the current one, and HandleFav then adds that
        // character. The list keeps the order of adding: 2, 3, 0.
        rig.Scene.Picker.Tiles[2].HandleButtonPress();
        rig.Scene.Picker.HandleFav();
        rig.Scene.Picker.Tiles[3].HandleButtonPress();
        rig.Scene.Picker.HandleFav();
        rig.Scene.Picker.Tiles.Single(t => t.CharacterIndex == 0).HandleButtonPress();
        rig.Scene.Picker.HandleFav();
        Assert.Equal([2, 3, 0], AppState.FavouriteCharacters);

        rig.Restart();
        Assert.Equal(0, AppState.CurrentCharacterIndex);
        Assert.Equal([2, 3, 0], AppState.FavouriteCharacters);
        // Looks at the file's text as well, since the stored form is one quoted string and not a
        // JSON array.
        Assert.Contains("\"2,3,0\"", ViewerRig.Preferences(rig.PreferencesPath));
    }

    [Fact]
    public void EveryRunStartsFromAFreshAppState()
    {
        using var rig = new ViewerRig();
        AppState.Zoom = 1.7f;
        // Added to the list directly, without HandleFav, so nothing is stored and the restart must
        // come up empty.
        AppState.FavouriteCharacters.Add(1);
        rig.Restart();
        Assert.Equal(1f, AppState.Zoom);
        Assert.Empty(AppState.FavouriteCharacters);
        // The references must point into the scene built by the restart; one left from the first
        // run would keep a discarded object in use.
        Assert.Same(rig.Camera, AppState.MainCameraHandler);
        Assert.Same(rig.Scene.CharManager, AppState.CharManager);
        Assert.Same(rig.Scene.Picker, AppState.ChangeCharacter);
        Assert.Same(rig.Scene.PoseHandler, AppState.PoseHandler);
    }
}
